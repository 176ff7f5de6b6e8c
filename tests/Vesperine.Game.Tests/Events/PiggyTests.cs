/*
 * Checks the piggy bank events: how the bar is scaled, when the popup offers itself, what the icon
 * shows, and that both vanish with the event. Most tests activate a gold piggy and call
 * BackFromLevel, which sets the saved amount and starts a new controller, as a return to the
 * screen would. What one controller has shown must therefore outlast it, since the next one
 * decides by it.
 */
using Vesperine.AppCore;
using Vesperine.Events;

namespace Vesperine.Game.Tests.Events;

public sealed class PiggyTests : EventsTest
{
    /// <summary>
    /// The minimum sits at 0.6 of the bar, with a straight scale on either side: 25 of 50 gives 0.5
    /// * 0.6 = 0.3, and 75 gives 0.6 + 0.5 * 0.4 = 0.8. A minimum of 0 is reached by an empty bank,
    /// and a full bank gives 1 even when minimum and maximum are equal.
    /// </summary>
    [Theory]
    [InlineData(25, 50, 100, 0.3f)]
    [InlineData(50, 50, 100, 0.6f)]
    [InlineData(75, 50, 100, 0.8f)]
    [InlineData(0, 0, 100, 0.6f)]
    [InlineData(100, 100, 100, 1)]
    public void TheBarKeepsTheMinimumInOnePlace(int saved, int min, int max, float value) =>
        Assert.Equal(value, PiggyBankPopupBase.SliderValue(saved, min, max), 0.001);

    [Fact]
    public void ThePopupOpensOnceADayAndAgainWhenTheBankFills()
    {
        ActivateGoldPiggy();
        // 60 is the minimum and opens the popup; 90 on the same day does not, while 100 fills the
        // bank and opens it once more.
        Assert.NotNull(BackFromLevel(saved: 60).MaybeOpenPopup());
        Assert.Null(BackFromLevel(saved: 90).MaybeOpenPopup());
        Assert.NotNull(BackFromLevel(saved: 100).MaybeOpenPopup());
        Assert.Null(BackFromLevel(saved: 100).MaybeOpenPopup());

        Skip(TimeSpan.FromDays(1));
        Assert.NotNull(BackFromLevel(saved: 100).MaybeOpenPopup());
    }

    [Fact]
    public void TheIconCountsUpWhatWasWonSinceTheLastScreen()
    {
        ActivateGoldPiggy();
        // This start leaves 0 as the amount last seen, so the next one begins its count there and
        // not at 20.
        BackFromLevel(saved: 0);
        var ctl = BackFromLevel(saved: 20);
        Assert.Equal("0", TextOf("cloudTxt"));

        ctl.MaybePlayIconBtnAction(0.2f);
        host.Wait(3);
        Assert.Equal("20", TextOf("cloudTxt"));
    }

    [Fact]
    public void TheIconAndTheOpenPopupGoWithTheEvent()
    {
        ActivateGoldPiggy();
        BackFromLevel(saved: 10);
        host.Tap("GoldPiggyIconBtn");
        host.Wait(1.5);
        Assert.True(Shows("grayBtn") && Shows("LoadingDots") && !Shows("mainBtn"));

        Skip(TimeSpan.FromDays(8));
        host.Wait(2.5);
        Assert.False(Shows("GoldPiggyIconBtn") || Shows("GoldPiggyBankPopup"));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheOldBankWorksOnceItsEventIsLetIn()
    {
        var dto = Definition(HappeningType.piggy);
        (dto.start, dto.end, dto.duration) = ("2026-01-01T00:00Z", "2027-01-01T00:00Z", new() { tillEnd = true });
        var meta = new HappeningMeta(dto);
        // The meta joins the module's list by hand here, where the other tests leave activation to
        // the shared helper.
        t.app.happeningModule.AdmGetAllEventMetas().Add(meta);
        meta.ActivateNewHappening(t.app);
        t.player.items.SetAmount(ItemId.piggyCoin, 60);

        Assert.Equal(PiggyState.minGoal, Start<PiggyCtl, PiggyState>().state);
        Assert.False(Shows("exclamationMark"));
        host.Tap("PiggyIconBtn");
        host.Wait(2.5);
        Assert.True(Shows("PiggyBankPopup/mainBtn"));
    }

    [Theory]
    [InlineData(50, 100)]
    [InlineData(30, 200)]
    [InlineData(100, 100)]
    public void ThePointerOfTheMinimumStandsWhereTheFillReachesIt(int min, int max)
    {
        ActivateGoldPiggy(min, max);
        // Saving exactly the minimum makes the fill end where the pointer should stand.
        BackFromLevel(saved: min);
        host.Tap("GoldPiggyIconBtn");
        host.Wait(1.5);

        // The fill has round ends, so it reaches as far as the middle of its last half circle.
        var fill = host.FindAll("slider").Single().Get<Slider>()!.Fill.ScreenRect;
        var pointer = host.FindAll("minGoalPointer").Single().ScreenRect;
        // A fill 20 high that ends at x = 200 puts the pointer at 190, give or take one unit.
        Assert.Equal(fill.Right - fill.Height / 2, pointer.Center.X, 1.0);
    }

    private void ActivateGoldPiggy(int min = 60, int max = 100)
    {
        var dto = Definition(HappeningType.goldPiggy);
        dto.goldPiggy = new() { minValue = min, maxValue = max, coinsPerLevel = 10, productId = "vq.piggy_for_5" };
        t.Activate(dto);
    }

    private GoldPiggyCtl BackFromLevel(int saved)
    {
        t.player.items.SetAmount(ItemId.goldPiggyCoin5, saved);
        return Start<GoldPiggyCtl, PiggyState>();
    }
}
