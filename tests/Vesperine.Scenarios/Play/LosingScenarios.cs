/*
 * Plays lost rounds and lost levels in a headless game and checks what they cost the player in
 * coins, lives and progress. xUnit builds a new instance for each test case, so the constructor
 * prepares a fresh level 4 player every time, and the two tests that need another level call
 * GivePlayer again before launching. Each test drives the running game through the callback given
 * to Launch. Three of them let an opponent end the round by way of StayAwayUntilTheRoundIsOver,
 * which moves the game's clock instead of waiting.
 */
using Vesperine.AppCore;
using Vesperine.Play;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

public sealed class LosingScenarios : IDisposable
{
    private readonly Installation install = new();

    /// <summary>Level 4 is a knockout of three: two rounds of one picture with five differences.</summary>
    public LosingScenarios() => install.GivePlayer(level: 4);

    public void Dispose() => install.Dispose();

    [Fact]
    public void ThreePenaltiesLoseTheLevelUnlessThePlayerPaysToPlayOn() => install.Launch(game =>
    {
        game.StartNextLevel();
        var view = game.WaitForPicture();
        // Read before the first penalty, so the 20 coins checked further down are what the hint
        // and playing on cost together.
        var coins = game.Player.items.GetCoins();

        game.EarnPenalty();
        game.Wait(1.5);
        game.Screenshot("play-penalty");
        Assert.Equal(("00:04", "1"), (game.TextOf("timeTxt"), game.TextOf("penaltyCounterTxt")));
        Assert.DoesNotContain(Scene.FindAll<DPictureRegion>(), region => HeadlessHost.CanTap(region.Node));

        game.EarnPenalty();
        game.Tap("PenaltyPopup/hintBtn");
        Assert.Null(Scene.Find<PenaltyPopup>());
        // The hint taken in the popup ends the penalty at once and stays open on the picture, its
        // difference still to be found.
        Assert.True(view.currentPicture.status.AnyNotOpenedHints());

        game.EarnPenalty();
        game.Wait(1);
        game.Screenshot("play-recover");
        game.Tap("confirmBtn");
        Assert.Equal(coins - 20, game.Player.items.GetCoins());

        game.LoseLevel();
        game.Wait(2);
        game.Screenshot("play-defeat");
        Assert.Empty(game.FindAll("starsContainer").Concat(game.FindAll("forWinRow")));
        Assert.Equal("--", game.TextOf("roundRows/score"));
        Assert.Equal((4, 1), (game.Player.progress.level, game.Player.progress.picCounters.failed));
        Assert.True(game.Player.lives.ContextNow().IsZeroLives());
    });

    [Fact]
    public void ATapAfterAnOpponentEndedTheRoundSolvesNothing() => install.Launch(game =>
    {
        game.StartNextLevel();
        game.FindDifferences(4);
        var view = game.WaitForPicture();
        // Taken before the round ends, so that the tap below aims at the picture that was played,
        // whatever the view holds by then.
        var picture = view.currentPicture;

        StayAwayUntilTheRoundIsOver(game, view);
        game.TapAt(LevelDriver.PlaceOf(picture, picture.status.RegionIndices[^1]));
        game.Wait(4);

        var counters = game.Player.progress.picCounters;
        Assert.Equal((0, 1), (counters.solved, counters.failed));
        game.WinLevel();
        Assert.Equal(5, game.Player.progress.level);
    });

    /// <summary>
    /// One penalty leaves its countdown open when the round ends, three leave the offer to play on.
    /// Neither may outlive the round or cost coins.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void APenaltyEndsWithItsRound(int penalties) => install.Launch(game =>
    {
        game.StartNextLevel();
        game.FindDifferences(4);
        var view = game.WaitForPicture();
        var coins = game.Player.items.GetCoins();
        for (var taken = 0; taken < penalties; taken++)
        {
            game.EarnPenalty();
        }

        StayAwayUntilTheRoundIsOver(game, view);

        Assert.Empty(Scene.FindAll<RoundPopup>(includeInactive: true));
        game.WinLevel();
        Assert.Equal((5, coins), (game.Player.progress.level, game.Player.items.GetCoins()));
    });

    [Fact]
    public void CoinsBoughtForARoundThatEndedMeanwhileAreKept() => install.Launch(game =>
    {
        game.StartNextLevel();
        // With no coins left, confirming the offer to play on has to open the shop.
        game.Run(new SpendItemCommand(ItemId.coin, game.Player.items.GetCoins()));
        game.FindDifferences(4);
        var view = game.WaitForPicture();
        game.UseUpAllTries();
        game.Tap("confirmBtn");
        game.WaitFor<ShopPopup>();

        StayAwayUntilTheRoundIsOver(game, view);
        // Counted only now, so the command that emptied the purse is already included and any
        // later spending would show as a difference.
        var spendings = game.Log.Count(line => line.Contains(nameof(SpendItemCommand)));
        game.Tap("buyBtn");
        game.Tap("SimulationDialog/confirmBtn");
        game.WaitUntilGone<ShopPopup>();

        game.WinLevel();
        Assert.Equal(5, game.Player.progress.level);
        Assert.NotEqual(0, game.Player.items.GetCoins());
        Assert.Equal(spendings, game.Log.Count(line => line.Contains(nameof(SpendItemCommand))));
    });

    [Fact]
    public void ASingleRoundWithATimeLimitIsLostWhenItRunsOut()
    {
        install.GivePlayer(level: 1);
        install.Launch(game =>
        {
            var view = game.WaitForPicture();
            // The limit is set on the running session: after 8 seconds the round must still be on,
            // and by 12 it must be lost.
            view.localPlaySession.sessionInfo.roundTimeLimitSeconds = 10;

            game.Wait(8);
            Assert.Equal(PictureView.State.Play, view.viewState);
            game.WaitFor<SessionResultsView>(seconds: 4);
            Assert.Equal((1, 1), (game.Player.progress.level, game.Player.progress.picCounters.failed));
        });
    }

    [Fact]
    public void PlayingOnWithoutALifeAsksOnceAndLeadsToTheMainScreenWhenDeclined()
    {
        install.GivePlayer(level: 2);
        install.Launch(game =>
        {
            game.StartNextLevel();
            var results = game.LoseLevel();

            game.LeaveResults(playOn: true);
            // Asks to continue a second time; there must still be one popup and one ended session.
            results.Finish(isContinue: true);
            game.Wait(1);
            game.Tap(Assert.Single(Scene.FindAll<NoLivesPopup>()).Node.Find("closeBtn")!);

            game.WaitForState<MainScreenState>();
            Assert.Single(game.Log, line => line.Contains("EndSession, "));
        });
    }

    private static void StayAwayUntilTheRoundIsOver(GameRun game, PictureView view)
    {
        // Four minutes are enough for an opponent to finish, so the state turns to GameOver within
        // moments. The extra step lets the game react before the caller looks.
        game.Clock.Advance(TimeSpan.FromMinutes(4));
        game.WaitUntil(() => view.viewState == PictureView.State.GameOver, seconds: 2);
        game.Step();
    }
}
