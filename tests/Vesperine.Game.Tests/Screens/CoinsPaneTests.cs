/*
 * Follows the coin counter while granted coins fly to it, from a starting balance of 30. Grant
 * queues the source of a flight and raises the balance; the tests then let time pass and compare
 * the number shown with the icons still in the air. Whatever happens on the way, the pane must end
 * up at the true balance.
 */
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Screens;

public sealed class CoinsPaneTests : ScreenTest
{
    private readonly CoinsPane pane;

    public CoinsPaneTests()
    {
        coins = 30;
        pane = Scene.Add(Component.Make<CoinsPane>());
        pane.Init(app);
    }

    /// <summary>
    /// The container need not exist, which counts as no coins in flight.
    /// </summary>
    private static int flyingCoins => Scene.Find("FlyingCoins")?.Children.Count ?? 0;

    /// <summary>
    /// One coin flies as one icon, but 1000 coins are shown by only 300.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1000, 300)]
    public void CoinsAreCountedOnlyOnceTheyLand(int amount, int icons)
    {
        Grant(SourceRectWithValueAnim.FromCenter(amount));
        host.Wait(1.1);
        Assert.Equal((30, icons), (pane.coins, flyingCoins));

        host.Wait(4);
        Assert.Equal((30 + amount, 0), (pane.coins, flyingCoins));
    }

    [Fact]
    public void ChangesDuringAFlightAreNotCountedTwice()
    {
        Grant(SourceRectWithValueAnim.FromCenter(100));
        host.Wait(1.8);
        // Some of the hundred have landed and some have not, so the flight is caught halfway.
        Assert.InRange(pane.coins, 31, 129);

        coins -= 10;
        Grant(SourceRectWithValueAnim.FromCenter(5));
        host.Wait(4);
        // 30 + 100 - 10 + 5 = 125.
        Assert.Equal("125", TextOf("coinsTxt"));
    }

    [Theory]
    [InlineData(-5, false)]
    [InlineData(0, false)]
    [InlineData(7, true)]
    public void WhatCannotFlyIsShownAtOnce(int amount, bool sourceIsGone)
    {
        var source = SourceRectWithValueAnim.FromCenter(amount);
        if (sourceIsGone)
        {
            // The step lets the destruction take effect before the pane looks for the source.
            source.rt.Destroy();
            host.Step();
        }

        Grant(source);
        pane.UpdateCoins();
        Assert.Equal((30 + amount, 0), (pane.coins, flyingCoins));
    }

    [Fact]
    public void CoinsGrantedWhileHiddenFlyWhenThePaneReturns()
    {
        pane.Node.Active = false;
        Grant(SourceRectWithValueAnim.FromCenter(8));
        host.Wait(3);
        pane.Node.Active = true;
        Assert.Equal((30, 8), (pane.coins, flyingCoins));
    }

    /// <summary>
    /// The source is queued before the balance rises, so whatever reacts to the new balance finds
    /// it waiting.
    /// </summary>
    private void Grant(SourceRectWithValueAnim source)
    {
        app.anim.coinsSourcesRects.Enqueue(source);
        coins += source.delta;
    }
}
