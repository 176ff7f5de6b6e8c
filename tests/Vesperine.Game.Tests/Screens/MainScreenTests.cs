/*
 * Follows what the main screen does when it opens after a session: ask for a rating, show a first
 * collection, hand out a medal or go straight on to the next level. Each test sets the player's
 * state and the pending flags in app.anim, calls Show, and then taps and waits. Because starting a
 * level without lives opens the no-lives popup, that popup is the sign of an attempt.
 */
using Vesperine.AppCore;
using Vesperine.Play;
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Screens;

// The player has no life, so the no-lives popup shows exactly when the screen tries to start a level.
public sealed class MainScreenTests : ScreenTest
{
    /// <summary>
    /// Level 15 is the one to play next. The daily bonus is stamped with the present moment, so
    /// that none is due.
    /// </summary>
    public MainScreenTests()
    {
        player.progress.level = 15;
        player.lives.ContextNow().RemoveOneLife();
        (player.dailyBonus.lastDayNum, player.dailyBonus.lastRewardTimeSec) = (1, game.now.ToUnixTimeSeconds());
    }

    /// <summary>
    /// The rating is asked only after a win by a player who plays on. Closing it lets the level
    /// start, but going to rate does not, and neither does a first collection; a player who does
    /// not play on stays on the screen.
    /// </summary>
    [Theory]
    [InlineData(true, true, "closeBtn", false, true)]
    [InlineData(true, true, "rateBtn", false, false)]
    [InlineData(true, true, "closeBtn", true, false)]
    [InlineData(true, false, null, false, true)]
    [InlineData(false, true, null, false, false)]
    public void OnlyARatingOrAFirstCollectionStopsAPlayerWhoPlaysOn(
        bool playOn, bool won, string? rateAnswer, bool firstCollection, bool startsLevel)
    {
        app.anim.firstCollectionJustSolved = firstCollection;
        Show(new SessionFinishData { isContinue = playOn, isSessionWinner = won });
        Assert.Equal(rateAnswer is not null, IsOpen<RateUsPopup>());
        if (rateAnswer is not null)
        {
            host.Tap($"RateUsPopup/{rateAnswer}");
        }

        host.Wait(1);
        Assert.Equal(startsLevel, IsOpen<NoLivesPopup>());
        Assert.Equal(rateAnswer == "rateBtn" ? 1 : 0, host.OpenedUrls.Count);
        // The flag is used up in every case, or the next visit would act on it again.
        Assert.False(app.anim.firstCollectionJustSolved);
    }

    [Fact]
    public void AfterAWinTheScreenAndTheMapAreBlockedUntilOneMedalIsClaimed()
    {
        // A blocking node on the map's layer shows whether taps get through the screen above it.
        var map = Scene.Add(Ui.Screen().Blocking().OnLayer(Layer.Map));
        // The score is enough for rank 3 while the player holds rank 1, so two medals are due but
        // only one may be given.
        player.progress.score = Constants.RankToScore(3);
        app.anim.worldLevelWon = 14;
        Show(new SessionFinishData { isSessionWinner = true });
        host.Wait(2);
        // The label already shows the new rank, while the stored one changes only with the claim.
        Assert.Equal(("2", 1), (TextOf("rankTxt"), player.progress.rank));
        Assert.False(HeadlessHost.CanTap(map) || HeadlessHost.CanTap(Scene.Find("playBtn")!));

        host.Tap("claimBtn");
        host.Wait(8);
        // One claim raises the rank by a single step and clears the won level, after which the map
        // can be tapped again.
        Assert.Equal((2, null), (player.progress.rank, app.anim.worldLevelWon));
        Assert.True(HeadlessHost.CanTap(map));
    }

    [Fact]
    public void TheScreenStepsAsideForTheShopAndComesBack()
    {
        Show(null);
        host.Tap("addCoinsBtn");
        Assert.False(IsOpen<MainScreen>());
        host.Tap("ShopPopup/closeBtn");
        host.Tap("playBtn");
        // The popup proves that the play button works again after the shop has closed.
        Assert.True(IsOpen<NoLivesPopup>());
    }

    /// <summary>
    /// The player stands at level 15, so that one may be started, while an event asking for 16 is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(16, false)]
    public void OnlyAReachedLevelCanBeAskedFor(int level, bool starts)
    {
        Show(null);
        UIEventManager.OnEvent(new TryStartLevelEvent(LevelMetaIaps.GetOrFail(level)));
        Assert.Equal(starts, IsOpen<NoLivesPopup>());
    }

    /// <summary>
    /// Null means that the screen is entered without a session just finished.
    /// </summary>
    private void Show(SessionFinishData? finishData) => Prefabs.Create<MainScreen>().Init(app, finishData);
}
