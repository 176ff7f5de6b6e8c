/*
 * Exercises collections on screen, from their icons and titles to claiming rewards in the popup.
 * Progress is set directly on the player before a view opens, and the tests then tap and wait as a
 * player would. The waits matter, because buttons appear and shelves change only after their
 * animations.
 */
using Vesperine.Play;
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Screens;

public sealed class CollectionsTests : ScreenTest
{
    [Fact]
    public void EveryCollectionHasAnIconAndEveryShelfATitle()
    {
        var icons = Enumerable.Range(1, CollectionMetas.maxCollectionId)
            .Select(id => AssetCatalogue.LoadSprite(CollectionMetas.CollectionIcon(id)))
            .ToList();
        host.Step(3);
        Assert.All(icons, icon => Assert.True(icon.Succeeded));
        Assert.All(
            Enumerable.Range(1, CollectionMetas.maxShelfId),
            id => Assert.True(NLS.HasText(CollectionShelf.GetShelfTitleTextId(id))));
    }

    [Fact]
    public void ClaimingAFullShelfPaysAndUnlocksTheNextOnScreen()
    {
        coins = 0;
        var metas = Enumerable.Range(1, 5).Select(CollectionMetas.GetOrFail).ToList();
        metas.ForEach(meta => player.collections.AddProgress(meta.id, meta.pieces));
        Open(PopupWrapper.Create<CollectionPopup>().Init(app));
        // Five collections are full, but the fifth is on the second shelf, which is still locked.
        Assert.Equal(4, host.FindAll("claimBtn").Count());
        for (var i = 0; i < 4; i++)
        {
            // The shelf's own reward may not be offered while any of its four collections is
            // unclaimed.
            Assert.False(Shows("claimShelfBtn"));
            host.Tap("claimBtn");
        }

        host.Wait(2.1);
        host.Tap("claimShelfBtn");
        Assert.Equal(metas.Take(4).Sum(meta => meta.coins) + CollectionMetas.GetShelfCoins(1), coins);
        // The balance began at zero, so the queued flights must add up to exactly what was paid.
        Assert.Equal(coins, app.anim.coinsSourcesRects.Sum(source => source.delta));

        host.Wait(3);
        Assert.False(Shows("claimBtn"));
        host.Wait(1.2);
        // The shelf has given way to the next one, where the fifth collection can now be claimed.
        Assert.Single(host.FindAll("claimBtn"));
    }

    [Fact]
    public void TheTabKeepsItsShelvesOnlyWhileItIsShown()
    {
        var tab = Component.Make<CollectionsTab>();
        var view = Scene.Add(TabView.Create(tab).Sized(1280, 720));
        tab.Init(app);
        foreach (var (page, hasShelves) in new[] { (0, true), (-1, false), (0, true) })
        {
            view.SwitchTo(page);
            host.Wait(0.6);
            // Inactive nodes are searched too, so an empty result means that the shelves are gone
            // and not merely hidden.
            Assert.Equal(hasShelves, tab.Node.FindAll<CollectionShelf>(includeInactive: true).Any());
        }
    }

    /// <summary>
    /// Collection 1 is finished, the second is open on the same shelf, and the fifth belongs to a
    /// shelf not yet unlocked.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(4, false)]
    public void OnlyAnOpenCollectionTellsItsReward(int index, bool tells)
    {
        player.collections.SetFinished(1);
        Open(PopupWrapper.Create<CollectionPopup>().Init(app));
        host.Tap(Scene.FindAll<CollectionPic>().ElementAt(index));
        Assert.Equal(tells, IsOpen<SmallTextCoinsTooltip>());
    }
}
