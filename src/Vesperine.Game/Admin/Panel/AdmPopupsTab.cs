/*
 * Draws the buttons that open popups and test screens. Most popup buttons go through Open or
 * ClosingButton, which act first and then close the panel with hideAdm. The play previews build a
 * LocalPlaySession from pictures without image files, bring it to the wanted point, and hand it to
 * RunGameplayScreen, which keeps the main screen hidden until the test ends. Sessions are made
 * inside the click callbacks, so a click gets a new one and no session is kept between GUI passes.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;
using Vesperine.Screens;
using static Vesperine.Admin.AdmGui;
using static Vesperine.Engine.GuiWidth;
using static Vesperine.Play.GameplayScreen;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Admin;

/// <summary>Opens the game's popups, and previews the views of a play session on made-up scores.</summary>
/// <param name="hideAdm">Closes the panel and refreshes the main screen.</param>
/// <param name="hideAndClose">Only closes the panel.</param>
public sealed class AdmPopupsTab(App app, Action hideAdm, Action<Action<Action>> hideMainScreenWhile, Action hideAndClose)
{
    private const int TestPictureSide = 128;

    private static string testPictureUrl => Constants.staticBaseUrl + "/test-picture.png";

    public void GuiPopupsTab()
    {
        GuiBriefingKnockout();
        GuiBriefingCup();
        GuiRoundResults();
        GuiAppUpdatePopups();
        GuiAppRestartPopups();
        GuiMisc();
    }

    private static void PlayerCountsRow(string title, Action<int> preview)
    {
        using var row = Gui.Row();
        Button($"{title} 2 players", AtMost(180), () => preview(2));
        Button("3 players", AtMost(70), () => preview(3));
        Button("4 players", AtMost(70), () => preview(4));
    }

    /// <summary>
    /// The session is built in the callback, so drawing the row costs nothing and a second click
    /// does not reuse a session that was already played.
    /// </summary>
    private void GuiBriefingKnockout() => PlayerCountsRow(
        "Briefing Knockout", players => RunGameplayScreen(TestSession(SessionType.Knockout, players), TestState.briefing));

    private void GuiBriefingCup()
    {
        using var row = Gui.Row();
        Button("Briefing Cup 8 players", AtMost(180), () => PreviewCup(round: 1));
        Button("Round 2", AtMost(60), () => PreviewCup(round: 2));
        Button("Round 3", AtMost(60), () => PreviewCup(round: 3));
        Button("Finish", AtMost(60), () => PreviewCup(round: 4));
    }

    private void GuiRoundResults()
    {
        PlayerCountsRow("Round results win", players => PreviewRoundResults(players, win: true));
        Button("Round results lose 2 players", AtMost(180), () => PreviewRoundResults(players: 2, win: false));
    }

    private void GuiAppUpdatePopups()
    {
        using (Gui.Row())
        {
            Button("AppUpdatePopup", 200, () => OfferUpdate(null));
            Button("custom image", 100, () => OfferUpdate(testPictureUrl));
        }

        using (Gui.Row())
        {
            Button("AppUpdateRewardPopup", 200, () => ThankForUpdate([RewardDto.CoinReward(10)], null));
            Button("no reward", 100, () => ThankForUpdate(null, null));
            Button("custom image", 100, () => ThankForUpdate(null, testPictureUrl));
        }

        void OfferUpdate(string? imageUrl) => Open(PopupWrapper.Create<AppUpdatePopup>()
            .Init(new InitUpdatePopupDto { localizedText = new() { ["en"] = "Please update!" }, imageUrl = imageUrl }));

        // The main screen's start-up chain finds it and shows the popup.
        void ThankForUpdate(List<RewardDto>? rewards, string? imageUrl)
        {
            // The DTO must be in place before hideAdm, since that raises the refresh on which the
            // main screen can look for it.
            AppUpdateRewardPopup.afterUpdateDto =
                new() { localizedText = new() { ["en"] = "Thanks for the update!" }, rewards = rewards, imageUrl = imageUrl };
            hideAdm();
        }
    }

    private void GuiAppRestartPopups()
    {
        using var row = Gui.Row();
        ClosingButton("RestartClientAlertCommand(FB)", 200, () => Alert(RestartClientAlertCommand.ReasonCode.FacebookSync));
        ClosingButton("RestartClientAlertCommand(Other)", 200, () => Alert(RestartClientAlertCommand.ReasonCode.Other));

        void Alert(RestartClientAlertCommand.ReasonCode reason) => app.commands.CheckAndExecute(new RestartClientAlertCommand(reason));
    }

    private void GuiMisc()
    {
        var wide = AtMost(180);
        GuiRateUs();
        Button("RankMedalPopup", wide, () => Open(PopupWrapper.Create<RankMedalPopup>().Init(app, allowClose: true)));
        GuiCompetitionRewards();
        GuiRewardCoins();
        ClosingButton("ShopPopup", wide, () =>
            app.shopApi.OpenShopPopup(result => ShowMessage($"ShopPopup result: {result}"), ShopUiContext.test));
        ClosingButton("TapticTest", wide, () => ShowMessage("Taptic Test").Node.Add<TapticTest>());
        ClosingButton("DiskIsFullPopup", wide, () => DiskIsFullPopup.Show());
        // Not a ClosingButton, because the panel has to close before the level starts, and
        // hideAndClose does so without refreshing the main screen.
        if (Gui.Button("StartTutorialLevel1", wide))
        {
            hideAndClose();
            app.gameApi.StartTutorialLevel1();
        }
    }

    private void GuiRateUs()
    {
        var canShow = RateUsPopup.IsCanShow(app);
        using var row = Gui.Row();
        // Both buttons are drawn before either result is tested, so a click on one does not leave
        // the other out of the pass. The first ignores canShow; the second does nothing while
        // canShow is false.
        var forced = Gui.Button("RateUsPopup", AtMost(150));
        var ifDue = Gui.Button($"RateUsPopup(isCanShow={canShow})", AtMost(210));
        if (forced || (ifDue && canShow))
        {
            Open(PopupWrapper.Create<RateUsPopup>().Init(app));
        }

        Button("RateUsPopup:Clear()", AtMost(210), () => AdmAnyActionCommand.Run(app, app.player.rateUs.Clear));
    }

    private void GuiCompetitionRewards()
    {
        using var row = Gui.Row();
        Button("CompetitionRewardPopup 1", AtMost(180), () => Preview(1));
        foreach (var coins in (int[])[10, 50, 100, 200])
        {
            Button($"{coins}", AtMost(coins < 100 ? 50 : 60), () => Preview(coins));
        }

        void Preview(int coins) =>
            Open(PopupWrapper.Create<CompetitionRewardPopup>().Init(app, placeNum: 1, [ItemReward.Coins(coins)], fake: true));
    }

    private void GuiRewardCoins()
    {
        using var row = Gui.Row();
        Gui.Label("RewardCoins: ", 110);
        foreach (var coins in (int[])[1, 2, 5, 20, 100, 300])
        {
            ClosingButton($"{coins}", AtMost(30), () =>
            {
                // The animation gets the same number that the command then adds to the player's
                // coins; add: true asks for a sum rather than a new balance. Both run before
                // hideAdm refreshes the main screen.
                app.anim.EnqueueCoinsAndPlaySound(SourceRectWithValueAnim.FromRandom(coins));
                app.commands.ExecuteOrFail(new AdmSetItemsCommand(ItemId.coin, coins, add: true));
            });
        }
    }

    /// <summary>
    /// Combined delegates run in order, so onClick ends before the panel closes. If onClick throws,
    /// hideAdm is not reached and the panel stays open.
    /// </summary>
    private void ClosingButton(string text, GuiWidth width, Action onClick) => Button(text, width, onClick + hideAdm);

    private void Open(UITask popup)
    {
        popup.StartTask();
        hideAdm();
    }

    private void PreviewCup(int round)
    {
        var session = TestSession(SessionType.Cup, LevelMetaIap.cupPlayers);
        // Finishes the rounds before the wanted one, but does not step past the last of them,
        // because afterRoundResults needs a session that stands on a finished round. Round 3
        // finishes the first round, steps on, finishes the second and stays there; "Finish" passes
        // 4 and stays on the third. Round 1 skips the loop and shows the briefing.
        for (var finished = 1; finished < round; finished++)
        {
            session.grid.FinishRounds(session.currentRoundIndex);
            if (finished < round - 1)
            {
                session.NextRound();
            }
        }

        RunGameplayScreen(session, round == 1 ? TestState.briefing : TestState.afterRoundResults);
    }

    // Everybody finds everything, and whoever gets there first scores most: the local player goes first, or last.
    private void PreviewRoundResults(int players, bool win)
    {
        var session = TestSession(SessionType.Knockout, players);
        var (info, round) = (session.sessionInfo, session.currentRound);
        foreach (var player in win ? info.players : info.players.Reverse())
        {
            for (var picture = 0; picture < info.picturesInRoundCount; picture++)
            {
                // The region ids come from the current picture whichever picture is being scored.
                // That works because CreateLocalPlaySession gives all pictures the same ids. With
                // 2 pictures of 5 regions, a player makes 10 scoring calls.
                foreach (var region in round.currentPicture.pictureData.RegionIndices())
                {
                    round.sessionRoundScores.OpenRegionAndAddScore(player.playerId, picture, region);
                }
            }
        }

        // The scores have to be entered before the round is finished; index 0 is the first round,
        // the one scored above.
        session.grid.FinishRounds(0);
        RunGameplayScreen(session, TestState.roundResults);
    }

    private LocalPlaySession TestSession(SessionType type, int players) =>
        CreateLocalPlaySession(CreateTestSession(app, type, players, app.player.progress.current));

    private LocalPlaySession CreateLocalPlaySession(PlaySessionInfo info)
    {
        // The regions need ids but no real places, since PreviewRoundResults enters scores by id
        // and not by taps.
        var nowhere = new CNRect(0, 0, 0, 0);
        var diffs = Enumerable.Range(1, info.diffCount);
        // Makes a picture for each slot of all rounds: 3 rounds of 2 pictures give 6. Ids start at
        // 1, so a diffCount of 5 gives 1 to 5. The spreads copy diffs anew, so pictures share no
        // region list.
        var pictures = Enumerable.Range(0, info.roundCount * info.picturesInRoundCount).Select(_ => new PictureData(
            info.startPicIndex, picPaths: [], [.. diffs.Select(id => new PictureRegion(id, nowhere, nowhere))],
            picId: 0, picRevision: 0, TestPictureSide, TestPictureSide, regionIndices: [.. diffs]));
        // The spread runs the lazy query once, so the session gets a fixed set of pictures.
        return new LocalPlaySession(app, info, [.. pictures]);
    }

    private void RunGameplayScreen(LocalPlaySession session, TestState testState) => hideMainScreenWhile(onComplete =>
    {
        var screen = UIOverlay.Create<GameplayScreen>();
        // Subscribed before InitForTest, so that an end raised during it is not missed. Without
        // onComplete the main screen would stay hidden; the test screen is destroyed first, so
        // that it is out of the way when the main screen returns.
        screen.onEndTest += () =>
        {
            screen.Node.Destroy();
            onComplete();
        };
        screen.InitForTest(app, session, testState);
        hideAdm();
    });
}
