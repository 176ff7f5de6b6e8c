/*
 * Wins levels of each kind in a headless game, from the tutorial through knockouts to a cup, and
 * checks the screens on the way as well as the score, coins, lives and collection pieces left at
 * the end. A test usually prepares a player at the level it needs, launches the game, finds
 * differences round by round, and compares the player's progress with fixed numbers. Two tests
 * leave the ordinary path: one starts an old level through the game's API, the other uses the
 * admin buttons. AssertEveryDifferenceShows looks at rendered pixels instead of game state.
 */
using Vesperine.AppCore;
using Vesperine.Play;

namespace Vesperine.Scenarios;

public sealed class WinningScenarios : IDisposable
{
    private readonly Installation install = new();

    public void Dispose() => install.Dispose();

    [Fact]
    public void ANewPlayerIsLedThroughTheTutorialAndStraightIntoLevelTwo() => install.Launch(game =>
    {
        var view = game.WaitForPicture();
        // The method group is bound to the first picture's status here, so the wait watches that
        // picture even if the view moves on. The tutorial must open a hint by itself, since there
        // is no hint button yet.
        game.WaitUntil(view.currentPicture.status.AnyNotOpenedHints, seconds: 3);
        Assert.Empty(game.FindAll("hintBtn"));
        game.Screenshot("play-tutorial");

        // Mark, sound and points belong to the very frame of the click.
        game.FindDifference();
        // One difference counts twice because it is marked on both sides of the picture.
        Assert.Equal(2, Scene.FindAll<DPictureRegion>().Count(region => region.isFound));
        Assert.Contains("gameDiffFound", game.PlayedSounds[^1]);
        Assert.Equal("3", game.TextOf("PlayerStatusPanel/scoreTxt"));

        game.FindDifferences(4);
        game.WaitForPicture();
        game.Wait(5);
        // The view is asked again, so this is the second picture: after five seconds it must still
        // show no hint.
        Assert.False(view.currentPicture.status.AnyNotOpenedHints());

        game.WinLevel();
        game.Wait(3);
        game.Screenshot("play-victory");
        Assert.Equal("320", game.TextOf("totalRow/score"));
        Assert.Empty(game.FindAll("sessionResultsView/closeBtn"));
        var progress = game.Player.progress;
        // In order: the next level, the score, three stars for level 1, and its two pictures
        // solved.
        Assert.Equal((2, 320, 3, 2), (progress.level, progress.score, progress.levels.Get(1), progress.picCounters.solved));
        Assert.Equal(30, game.Player.items.GetCoins());
        Assert.Empty(Directory.GetFiles(Constants.levelDir, "*.a.*"));

        game.LeaveResults(playOn: true);
        game.WaitFor<KnockoutPage>(seconds: 1);
        Assert.Equal(new PicIndex(0, 3), game.WaitForPicture().currentPicture.pictureData.picIndex);
    });

    [Fact]
    public void AKnockoutOfFourLosesAPlayerEachRound()
    {
        install.GivePlayer(level: 14);
        install.Launch(game =>
        {
            game.StartNextLevel();
            game.WaitUntil(() => game.FindAll("timerTxt").Any());
            game.Screenshot("play-knockout");

            var avatarHeights = new List<float>();
            // One player drops out after each round, so the three rounds are played by 4, 3 and 2.
            foreach (var players in new[] { 4, 3, 2 })
            {
                var view = game.WaitForPicture();
                Assert.Equal(players, Scene.FindAll<PlayerStatusPanel>().Count());
                game.Wait(0.5);
                // Has to come before any difference is found, because the marks would change the
                // pixels being compared.
                AssertEveryDifferenceShows(game, view.currentPicture.pictureData);
                game.FindDifferences(5);

                game.WaitFor<RoundResultsView>();
                game.Wait(3.5);
                game.Screenshot($"play-flags-{players}");
                Assert.Equal(players, Scene.FindAll<PlayerResultFlag>().Count());
                avatarHeights.Add(game.FindAll("avaRect").Last().ScreenPosition.Y);
            }

            game.WaitFor<SessionResultsView>();
            // The last avatar must stand at the same height in all three rounds, however many
            // flags are shown.
            Assert.Single(avatarHeights.Distinct());
            Assert.Equal((15, 3), (game.Player.progress.level, game.Player.progress.levels.Get(14)));
            game.LeaveResults(playOn: false);
            game.WaitForState<MainScreenState>();
            Assert.False(game.Player.lives.ContextNow().IsZeroLives());
        });
    }

    [Fact]
    public void TheWinnerOfACupClimbsItsTreeAndKeepsThePiecesFound()
    {
        install.GivePlayer(level: 10);
        install.Launch(game =>
        {
            game.StartNextLevel();
            var session = game.WaitForPicture().localPlaySession;
            // The places fill up as the tree is climbed: 12 after round one, then two more, then
            // one, which fits eight starters followed by 4, 2 and 1 winners. The player holds one
            // place at the start and gains one with each win, hence round + 1.
            foreach (var (round, placesTaken) in new[] { (1, 12), (2, 14), (3, 15) })
            {
                game.FindDifferences(6);
                game.WaitFor<CupPage>();
                game.Wait(3.5);
                game.Screenshot($"play-cup-{round}");
                Assert.Equal(placesTaken, Scene.FindAll<CupAvatar>().Count());
                Assert.Equal(round + 1, Scene.FindAll<CupAvatar>().Count(slot => slot.playerInfo!.isMe));
            }

            game.WaitFor<SessionResultsView>();
            // Counts the differences in all pictures of the session that hid a collection piece.
            // The check against zero keeps the last comparison from passing with nothing hidden at
            // all.
            var buried = session.gallery.Sum(picture =>
                picture.status.RegionIndices.Count(id => picture.status.GetRegionStatus(id).collectionIdPiece != null));
            Assert.Equal(11, game.Player.progress.level);
            Assert.NotEqual(0, buried);
            Assert.Equal(buried, game.Player.collections.inProgress.Values.Sum());
        });
    }

    [Fact]
    public void AnIdlePlayerIsTaughtHintsOnceAndPaysOnlyForThoseShown()
    {
        install.GivePlayer(level: 2, coins: 100);
        install.Launch(game =>
        {
            game.StartNextLevel();
            var status = game.WaitForPicture().currentPicture.status;
            var coins = game.Player.items.GetCoins();

            game.WaitFor<BlackHoleTutorialPopup>(seconds: 22);
            game.Wait(1);
            game.Screenshot("play-hint-tutorial");
            game.TapAt(Display.Size / 2);
            game.Tap("hintBtn", seconds: 0.1);
            game.WaitUntilGone<BlackHoleTutorialPopup>(seconds: 1);
            game.Tap("hintBtn");
            // The hint button has been tapped twice by now, but only one hint of 10 coins may be
            // charged.
            Assert.Equal(coins - 10, game.Player.items.GetCoins());
            game.Tap(Scene.FindAll<DPictureRegion>().First(region => region.isHinted));
            Assert.Equal(1, status.openedCounter);

            // The second spell of idleness brings only an arrow, as the tutorial popup is shown
            // once.
            game.WaitUntil(() => game.FindAll("hintArrow").Any(), seconds: 22);
            game.FindDifferences(3);
            // With four differences found, no arrow may come any more; the popup follows within
            // three seconds of this wait.
            game.Wait(44);
            Assert.Empty(game.FindAll("hintArrow"));

            // The opponent would take the last difference after four minutes, but waits while the player decides.
            game.WaitFor<DoNotGiveUpPopup>(seconds: 3);
            game.Wait(300);
            game.Screenshot("play-do-not-give-up");
            game.Tap("DoNotGiveUpPopup/hintBtn");
            game.WaitUntilGone<DoNotGiveUpPopup>();
            game.WinLevel();
            // Ten coins for the first hint and ten for the one taken in the popup; the arrow cost
            // nothing.
            Assert.Equal((3, coins - 20), (game.Player.progress.level, game.Player.items.GetCoins()));
        });
    }

    /// <summary>
    /// Level 1 is played in both cases and only the player's own level differs, so the switch must
    /// lie between player levels 5 and 6.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void ThePlayersLevelNotTheLevelPlayedDecidesWhetherChangesLieOnBothSides(int playerLevel, bool onBothSides)
    {
        install.GivePlayer(playerLevel);
        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            // Set before the start, so that the session is recorded as paid for.
            game.App.gameApi.lifeWasBought = true;
            game.App.gameApi.TryToStartLevel(1, startedByUser: true);
            var session = game.WaitForPicture().localPlaySession;

            var regions = session.picDataListPerRound[0].SelectMany(picture => picture.regions);
            Assert.Equal(onBothSides, regions.Any(region => region.targetTextureIdx == 0));
            Assert.Equal((PlaySessionInfo.PaidStart.paid, 2), (session.sessionInfo.paidStart, session.sessionInfo.players.Count));

            // A level played again does not move the player on.
            game.WinLevel();
            Assert.Equal(playerLevel, game.Player.progress.level);
        });
    }

    [Fact]
    public void ATesterCanSkipAboutAndWinWithTheAdminButtons() => install.Launch(
        game =>
        {
            var view = game.WaitForPicture();
            game.Tap("nextDiffBtn");
            game.Tap("moreBtn");
            game.Tap("skipBtn");
            game.Tap("completeBtn");
            game.Tap("prevBtn");
            // One difference was opened on the first picture and four on the second, and the view
            // is back on the first.
            Assert.Equal([1, 4], view.currentRound.pictures.Select(picture => picture.status.openedCounter));
            Assert.Equal(2, Scene.FindAll<DPictureRegion>().Count(region => region.isFound));

            var viewer = Scene.Add(Component.Make<GalleryPictureViewer>());
            viewer.Show(game.App, view.currentPicture);
            game.Wait(1);
            game.Screenshot("play-gallery-viewer");
            // Four of the first picture's five differences are still unfound, and each is hinted
            // on two sides: 4 × 2 = 8.
            Assert.Equal(8, viewer.Node.FindAll<DPictureRegion>().Count(region => region.isHinted));
            game.Tap("GalleryPictureViewer/closeBtn");

            game.Tap("winBtn");
            game.WaitFor<SessionResultsView>();
            Assert.Equal(320, game.Player.progress.score);
        },
        "--Admin=true");

    /// <summary>The two sides must differ visibly wherever there is something to find.</summary>
    private static void AssertEveryDifferenceShows(GameRun game, PictureData picture)
    {
        using var screen = game.Render();
        var pixels = screen.GetPixels();
        Assert.All(picture.regions, region =>
        {
            var rect = region.pictureRegion.rect.ToRect();
            // Lays a grid of 20 by 20 points over the region, using whole-number division for the
            // row. Point 45, for example, is column 5 of row 2, at 0.25 of the width and 0.1 of
            // the height.
            var samples = Enumerable.Range(0, 400).Select(i => rect.Position + rect.Size * new Vector2(i % 20, i / 20) / 20);
            // At least 8 of the 400 points, or 2 percent, must differ clearly in colour. A small
            // change inside a large region still passes, while stray pixels do not.
            Assert.InRange(samples.Count(at => Vector3.Distance(ColorAt(0, at), ColorAt(1, at)) > 0.2f), 8, 400);
        });

        Vector3 ColorAt(int side, Vector2 fraction)
        {
            // Turns a fraction of the picture into a screen pixel, so both sides are read at the
            // same place. With a side that starts at x = 100 and is 400 wide, 0.25 gives x = 200.
            // The pixels lie row by row, hence the row times the screen width.
            var bounds = LevelDriver.BoundsOf(side);
            var at = bounds.Position + fraction * bounds.Size;
            var color = pixels[(int)at.Y * screen.Width + (int)at.X];
            return new Vector3(color.R, color.G, color.B);
        }
    }
}
