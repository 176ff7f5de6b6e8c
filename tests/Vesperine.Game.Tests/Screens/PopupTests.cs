/*
 * Drives the popups for updates, rating, update rewards, messages, medals, loading and a full disk
 * through taps on a headless host. Most tests set the player's state, open a popup with Open, tap
 * its buttons and compare what is left: the popup, the coins, the answers or the log. The two that
 * lead to a store page run their steps inside WithStorePage, which swaps the shared
 * Constants.hosts and puts it back. Buttons that pay or answer are tapped twice, to show that the
 * second tap adds nothing.
 */
using Vesperine.AppCore;
using Vesperine.Screens;
using static Vesperine.Screens.TextMessagePopup;

namespace Vesperine.Game.Tests.Screens;

public sealed class PopupTests : ScreenTest
{
    /// <summary>
    /// A blocking update stays open in all three situations. An optional one stays open when the
    /// page opens and closes when it fails or there is none, so that the player is not held by an
    /// update that cannot be reached.
    /// </summary>
    [Theory]
    [InlineData(true, "opens", true, null)]
    [InlineData(false, "opens", true, null)]
    [InlineData(true, "fails", true, "Nothing opened the update page market://details?id=")]
    [InlineData(false, "fails", false, "Nothing opened the update page market://details?id=")]
    [InlineData(true, "none", true, "Unsupported platform to open update page")]
    [InlineData(false, "none", false, "Unsupported platform to open update page")]
    public void OnlyAnOptionalUpdateClosesWhenItsStorePageCannotBeOpened(
        bool blockApp, string storePage, bool staysOpen, string? error) => WithStorePage(storePage, error, () =>
    {
        Open(PopupWrapper.Create<AppUpdatePopup>().Init(new InitUpdatePopupDto { blockApp = blockApp }));
        // Only an optional update offers a close button.
        Assert.Equal(!blockApp, Shows("closeBtn"));

        host.Tap("updateBtn");
        host.Wait(1);
        Assert.Equal(staysOpen, IsOpen<AppUpdatePopup>());
    });

    /// <summary>
    /// The rating counts as given and the popup goes away in all three cases, even when no page
    /// could be opened.
    /// </summary>
    [Theory]
    [InlineData("opens", null)]
    [InlineData("fails", "Nothing opened the rateus page market://details?id=")]
    [InlineData("none", "Unsupported platform to open rateus page")]
    public void RatingAsksForTheStorePageAndSaysWhyNothingOpened(string storePage, string? error) =>
        WithStorePage(storePage, error, () =>
        {
            Open(PopupWrapper.Create<RateUsPopup>().Init(app));

            host.Tap("rateBtn");
            host.WaitUntilGone<RateUsPopup>();
            Assert.True(player.rateUs.rated);
        });

    /// <summary>
    /// Runs the steps with a store page that opens, one that nothing opens ("fails") or none, and checks that the page was
    /// asked for where there is one, and that the log says why it did not open, in the words of <paramref name="error"/>.
    /// </summary>
    private void WithStorePage(string storePage, string? error, Action steps)
    {
        // Constants.hosts is static and outlives the test, so the old value is kept here and
        // restored in the finally block even when an assertion throws.
        var hosts = Constants.hosts;
        try
        {
            Constants.hosts = storePage == "none" ? hosts with { storePage = "" } : hosts;
            host.CanOpenUrls = storePage == "opens";
            if (error is not null)
            {
                // Has to come before the steps, because an error that was not announced fails the
                // test when the app is disposed.
                host.ExpectError(error);
            }

            steps();
            // Without an expected error the log must be empty; with one it must hold exactly one
            // line, and that line must contain the text.
            Assert.Equal(error is null ? [] : [true], host.Errors.Select(line => line.Contains(error!)));
            // The "fails" case also counts one URL: the host records the request although nothing
            // opens it.
            Assert.Equal(storePage != "none", host.OpenedUrls.Count == 1);
        }
        finally
        {
            Constants.hosts = hosts;
        }
    }

    /// <summary>
    /// With "coin:7 coin:4" the pane shows the first coin reward, 7, while the claim grants both,
    /// 11. A life or an unknown item adds no coins, and without any coin reward the pane stays
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData("", null, 0)]
    [InlineData("coin:7 coin:4", "7", 11)]
    [InlineData("life:1 coin:4", "4", 4)]
    [InlineData("life:1", null, 0)]
    [InlineData("unicorn:1 coin:4", "4", 4)]
    public void TheUpdateRewardShowsItsCoinsAndGrantsEverythingOnce(string rewards, string? shown, int granted)
    {
        // Coins start at zero, so the balance at the end is the amount granted, and a second
        // payment would show.
        coins = 0;
        // Leaves the player without lives, so that a life at the end can only have come from the
        // reward.
        player.lives.ContextNow().RemoveOneLife();
        if (rewards.Contains("unicorn"))
        {
            host.ExpectError("Unknown reward item: unicorn");
        }

        var dtos = rewards.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(reward => reward.Split(':'))
            .Select(parts => RewardDto.SimpleReward(parts[0], int.Parse(parts[1])));
        AppUpdateRewardPopup.SetAfterUpdate(new InitAfterUpdateDto { rewards = [.. dtos] });
        Open(AppUpdateRewardPopup.MaybeShowAppUpdateRewardTask(app)!);
        Assert.Equal(shown, Shows("rewardPane") ? TextOf("smallReward").Trim() : null);

        DoubleTap("claimRewardBtn");
        host.WaitUntilGone<AppUpdateRewardPopup>();
        Assert.Equal((granted, rewards.Contains("life")), (coins, !player.lives.ContextNow().IsZeroLives()));
        // Once claimed, the reward is no longer pending and there is no popup to open.
        Assert.Null(AppUpdateRewardPopup.MaybeShowAppUpdateRewardTask(app));
    }

    [Fact]
    public void AMessageOffersTheAskedButtonsAndAnswersOnce()
    {
        List<ButtonType> answers = [];
        // The buttons are flags: Yes and No are asked for, so the continue button must be missing.
        // The double tap on No must still add a single answer.
        Open(PopupWrapper.Create<TextMessagePopup>().Init("Sure?", ButtonType.Yes | ButtonType.No, answers.Add));
        Assert.False(Shows("continueBtn"));
        DoubleTap("noBtn");
        Assert.Equal([ButtonType.No], answers);
    }

    [Fact]
    public void RepeatedRequestsShowOneLoadingScreenAndOneDiskWarning()
    {
        for (var i = 0; i < 2; i++)
        {
            LoadingScreen.Show();
            DiskIsFullPopup.Show();
        }

        Assert.Single(Scene.FindAll<LoadingScreen>());
        Assert.Single(Scene.FindAll<DiskIsFullPopup>());
        host.Tap("exitBtn");
        Assert.True(host.HasQuit);
    }

    [Theory]
    [InlineData(5, "bronze")]
    [InlineData(6, "silver")]
    [InlineData(15, "silver")]
    [InlineData(16, "gold")]
    public void AMedalIsDueAtItsScoreAndPaysOnce(int rank, string metal)
    {
        (player.progress.rank, player.progress.score, coins) = (rank - 1, Constants.RankToScore(rank) - 1, 0);
        // One point below the score of the rank there is no medal yet; the next line adds the
        // missing point.
        Assert.Null(RankMedalPopup.MaybeOpenPopup(app));

        player.progress.score++;
        Open(RankMedalPopup.MaybeOpenPopup(app)!);
        // Rank 5 is bronze, ranks 6 and 15 are silver and rank 16 is gold, which pins both
        // borders.
        Assert.Equal($"Medals/{metal}", Scene.Find("medal")!.Get<Image>()!.Sprite!.Name);
        // A tap in the corner must not close the popup, since the claim button has to be there for
        // the next line.
        host.TapAt(Vector2.One);
        DoubleTap("claimBtn");
        host.WaitUntilGone<RankMedalPopup>();
        // Coins began at zero, so a double payment would give twice CoinsOnRank and fail.
        Assert.Equal((rank, Constants.CoinsOnRank(rank)), (player.progress.rank, coins));
    }

    /// <summary>
    /// Counts from the level of the last request: after 20 the next one is due at 35 and not at 34.
    /// A rating already given, or a delay count of int.MaxValue, keeps it from being due even at
    /// level 99.
    /// </summary>
    [Theory]
    [InlineData(14, 0, 0, false, false)]
    [InlineData(15, 0, 0, false, true)]
    [InlineData(34, 20, 1, false, false)]
    [InlineData(35, 20, 1, false, true)]
    [InlineData(99, 20, 1, true, false)]
    [InlineData(99, 20, int.MaxValue, false, false)]
    public void RateUsIsDueEveryFifteenLevelsUntilAnswered(int level, int prevLevel, int delays, bool rated, bool due)
    {
        player.progress.level = level;
        (player.rateUs.prevLevel, player.rateUs.delayedTimes, player.rateUs.rated) = (prevLevel, delays, rated);
        Assert.Equal(due, RateUsPopup.IsCanShow(app));
    }
}
