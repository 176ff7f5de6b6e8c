/*
 * Decides when a competition popup is due, builds the one that fits the state, and leads from the
 * final leaderboard to the reward. MaybeOpenPopup is the automatic way in and OnIconBtnClick the
 * player's tap; both end in CreatePopup, which records what was shown so that the next automatic
 * check can tell whether a popup is new. In the rewarding state the leaderboard opens first, and
 * the end of its opening animations brings up the reward popup as its subtask. Claiming there runs
 * the finish command, after which OnFinished brings the controller's state up to date.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

// When the popups of a competition open, and the way from the final leaderboard to the reward.
public sealed partial class CompetitionCtl
{
    private const int lastLevelWithoutCompetitions = 4;
    private const float closeAfterRewardSeconds = 0.2f;

    private CompetitionPopup? popup;
    private CompetitionRewardPopup? rewardPopup;

    /// <summary>
    /// A destroyed popup counts as none, so the field need not be reset when the player closes the
    /// leaderboard.
    /// </summary>
    private CompetitionPopup? openPopup => popup is { IsDestroyed: false } ? popup : null;

    /// <summary>Due once a day, on a new state, after each won level in a group, and until the reward is taken.</summary>
    public UITask? MaybeOpenPopup(bool afterWin)
    {
        app.happeningModule.ActivateCompetitions();
        if (state == CompetitionState.inactive || ah is null || openPopup is not null)
        {
            return null;
        }

        // Rewarding needs loaded rows, because the reward depends on the player's place; with an
        // empty table nothing opens, and a later call can try again. An active competition without
        // a fresh win falls through to the last arm, which asks for a new state or a new day.
        var due = state switch
        {
            CompetitionState.rewarding => table.RowCount > 0,
            CompetitionState.active when afterWin => true,
            _ => ah.state.lastPopupState != (int)state
                || ah.state.IsHappeningPopupCanBeShownDailyAndNotFinished(ah.meta, ServerTime.GetUtcNow()),
        };
        return due ? CreatePopup() : null;
    }

    /// <param name="t">Where the toast appears when there is no competition to show.</param>
    public void OnIconBtnClick(Node t)
    {
        if (state is not (CompetitionState.inactive or CompetitionState.finished))
        {
            taskManager.Enqueue(CreatePopup());
            return;
        }

        // With the limit at 4, a player on level 4 is told when competitions become available, and
        // one on level 5 that none is running.
        var text = app.player.progress.level > lastLevelWithoutCompetitions
            ? TextId.competition_noActiveCompetitions.GetText()
            : TextId.universal_availableAfterLevel.GetText(lastLevelWithoutCompetitions);
        ComingSoon.CreateShowHideDestroy(t, text, null);
    }

    private UITask? CreatePopup()
    {
        log.info("CreatePopup");
        if (meta is null)
        {
            return null;
        }

        // While a reward popup exists, rewarding gives no task, so a second tap cannot build a
        // second reward.
        UITask? task = state switch
        {
            CompetitionState.qualification => CreateQualificationPopup(meta),
            CompetitionState.active => CreateCompetitionPopup(),
            CompetitionState.rewarding when rewardPopup is null => CreateFinalLeaderboard(),
            _ => null,
        };
        if (task is null)
        {
            return null;
        }

        // The stored state keeps MaybeOpenPopup from treating the same state as new again.
        // Rewarding is left out because its check does not read the stored value: it stays due
        // until the competition is finished.
        if (state != CompetitionState.rewarding)
        {
            app.commands.ExecuteOrFail(new HappeningPopupStoreLastPopupStateCommand(meta.id, (int)state));
        }

        app.commands.ExecuteOrFail(new HappeningPopupShownCommand(meta.id, ServerTime.GetUtcNow()));
        return task;
    }

    private static CompetitionQualificationPopup CreateQualificationPopup(HappeningMeta competition)
    {
        log.info("CreateQualificationPopup");
        return PopupWrapper.Create<CompetitionQualificationPopup>().Init(competition);
    }

    private CompetitionPopup CreateCompetitionPopup()
    {
        log.info("CreateCompetitionPopup");
        return popup = PopupWrapper.Create<CompetitionPopup>().Init(app, this);
    }

    /// <summary>The leaderboard, which brings up the reward once the player has seen the final places.</summary>
    private CompetitionPopup CreateFinalLeaderboard()
    {
        var leaderboard = CreateCompetitionPopup();
        leaderboard.onOpenAnimsFinished += ShowFinalReward;
        return leaderboard;

        // Stays subscribed while the table is not loaded or the leaderboard is not running, so a
        // later raise of the event gets another chance.
        void ShowFinalReward()
        {
            var ready = leaderboard.state == UITaskState.running && loadingState == CompetitionLoadingState.active;
            if (!ready || rewardPopup is not null || state != CompetitionState.rewarding || table.RowCount == 0)
            {
                return;
            }

            // Unsubscribed before the reward is built, so one leaderboard asks for it once, even
            // when the place earns nothing and null comes back.
            leaderboard.onOpenAnimsFinished -= ShowFinalReward;
            if (CreateFinalRewardPopup() is { } reward)
            {
                leaderboard.GoInSubtask(reward);
                reward.onFinish += () => leaderboard.CloseAfter(closeAfterRewardSeconds);
            }
        }
    }

    /// <summary>Null when the place earns nothing; the competition is then finished at once.</summary>
    private CompetitionRewardPopup? CreateFinalRewardPopup()
    {
        // Everything is settled here, because the competition may run out while the popup waits for its tap.
        if (meta is not { competition: { } rules } competition)
        {
            return null;
        }

        // Place 0 means unknown and gives no next league; the finish command then carries null.
        var place = placeNum = table.MyNewPlaceNum;
        var league = app.player.competitions.GetLeagueNum(rules.kind);
        int? nextLeague = place > 0 ? rules.GetNextLeagueNum(league, place) : null;
        var rewards = rules.GetFinalReward(league, place)?.rewards ?? UnresolvedRewardList.empty;
        if (rewards.IsEmpty() || !rewards.IsOnlySimpleRewards())
        {
            var fault = rewards.IsEmpty() ? "Empty league rewards" : "Can use only simple rewards";
            log.error($"{fault} in cmpId:{competition.id}, league:{league}, place:{place}");
            FinishCompetition(competition, nextLeague);
            return null;
        }

        rewardPopup = PopupWrapper.Create<CompetitionRewardPopup>().Init(app, place, rewards.GetSimpleRewards(), fake: false);
        // The popup runs this command in one batch with the reward and raises onClaimed
        // afterwards. The handler therefore calls OnFinished and not FinishCompetition, which
        // would execute the finish command a second time.
        rewardPopup.finishCommand = new CompetitionFinishCommand(competition, nextLeague);
        rewardPopup.onClaimed += () => OnFinished(nextLeague);
        rewardPopup.onFinish += () => rewardPopup = null;
        return rewardPopup;
    }
}
