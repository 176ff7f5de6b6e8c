using Vesperine.Play;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

public sealed class PlayTour
{
    public static TheoryData<string> Languages => [.. Tour.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryViewOfALevelReadsWell(string language)
    {
        using var install = new Installation { SystemLanguage = language };
        install.Launch(game =>
        {
            var tour = new Tour(game, language);
            game.WaitFor<LoadingScreen>();
            tour.See("loading", after: 0);
            SeeTheTutorial(game, tour);
            SeeTheHelp(game, tour);
            SeeACup(game, tour);
            SeeALostKnockout(game, tour);
            tour.AssertReadsWell();
        });
    }

    private static void SeeTheTutorial(GameRun game, Tour tour)
    {
        game.WaitForPicture();
        tour.See("play-tutorial", after: 3);
        game.FindDifferences(5);
        tour.See("play-picture-solved", after: 1);
        game.WinLevel();
        tour.See("play-victory", after: 4);
        game.LeaveResults(playOn: true);
    }

    private static void SeeTheHelp(GameRun game, Tour tour)
    {
        game.WaitFor<KnockoutPage>();
        tour.See("play-duel", after: 2.5);
        game.WaitForPicture();
        game.WaitFor<BlackHoleTutorialPopup>();
        tour.See("play-hint-tutorial", after: 1);
        game.Tap("hintBtn");
        game.WaitUntilGone<BlackHoleTutorialPopup>();
        game.FindDifferences(4);
        game.WaitFor<DoNotGiveUpPopup>(seconds: 90);
        tour.See("play-do-not-give-up", after: 1.5);
        game.Tap("DoNotGiveUpPopup/hintBtn");
        game.WaitUntilGone<DoNotGiveUpPopup>();
        game.WinLevel();
        game.Edit(player => player.progress.level = 10);
        game.LeaveResults(playOn: true);
    }

    private static void SeeACup(GameRun game, Tour tour)
    {
        game.TapThroughPopupsUntil(() => Scene.Find<CupPage>() is not null, "the cup");
        tour.See("play-cup", after: 3);
        game.FindDifferences(3);
        tour.See("play-cup-picture");
        game.FindDifferences(3);
        game.WaitFor<CupPage>();
        tour.See("play-cup", after: 3.5);
        game.WinLevel();
        tour.See("play-victory", after: 5);
        game.LeaveResults(playOn: false);
    }

    private static void SeeALostKnockout(GameRun game, Tour tour)
    {
        game.SettleOnMainScreen();
        game.Edit(player => player.progress.level = 14);
        game.StartNextLevel();
        game.WaitFor<KnockoutPage>();
        tour.See("play-knockout", after: 3.5);
        game.FindDifferences(5);
        game.WaitFor<RoundResultsView>();
        tour.See("play-round-results", after: 3.5);
        game.FindDifferences(2);
        game.Miss();
        tour.See("play-picture", after: 0.3);
        game.Miss();
        game.Miss();
        tour.See("play-penalty", after: 1.5);
        game.EarnPenalty();
        game.EarnPenalty();
        tour.See("play-out-of-tries", after: 1);
        game.Tap("PenaltyRecoverPopup/exitBtn");
        game.WaitFor<SessionResultsView>();
        tour.See("play-defeat", after: 3);
        game.LeaveResults(playOn: false);
        game.SettleOnMainScreen();
        game.Tap("mainTab/playBtn");
        tour.See(game.WaitFor<NoLivesPopup>().GetType().Name);
    }
}
