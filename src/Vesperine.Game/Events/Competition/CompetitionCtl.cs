/*
 * Runs one competition at a time as a state machine. Announcements, the group event, a check each
 * second and a finished claim all lead to UpdateState, which works out the state anew and then
 * loads the table, finishes the competition or clears it. Loading is asynchronous: LoadTableData
 * sends the request, OnTableReply takes rows or a failure, and the open popup is told of the
 * outcome. The field meta holds the current competition, and only when it is null can an announced
 * one take its place. Init must come before the other calls, because they read app.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>
/// Follows the current competition on the main screen: keeps its leaderboard loaded, decides when its popups open, and at
/// the end hands out the reward and moves the player between leagues.
/// </summary>
public sealed partial class CompetitionCtl : Component
{
    private const float offlineRetrySeconds = 1;

    private static readonly Log log = Log.create(nameof(CompetitionCtl));

    /// <summary>The main tab's competitions button stands for the competition, so the main screen sets no icon.</summary>
    public CompetitionIconBtn? iconBtn;

    private App app = null!;
    private UITaskManager taskManager = null!;
    private ActiveHappening? ah;
    /// <summary>
    /// True from the sending of a request until its reply, so that two requests never overlap.
    /// </summary>
    private bool tableDataLoading;
    private bool retryPending;

    /// <summary>
    /// The user id is read through a lambda, because app is not set until Init.
    /// </summary>
    public CompetitionCtl() => table = new(() => app.player.userId);

    public CompetitionTable table { get; private set; }

    public HappeningMeta? meta { get; private set; }

    /// <summary>
    /// Set on entering the active or rewarding state and dropped by Clear; its score also feeds the
    /// icon.
    /// </summary>
    public ActiveCompetition? activeCompetition { get; private set; }

    /// <summary>The player's place in the last loaded table, from 1; 0 when unknown.</summary>
    public int placeNum { get; private set; }

    public CompetitionState state { get; private set; }

    public CompetitionLoadingState loadingState { get; private set; }

    public void Init(App app, UITaskManager taskManager)
    {
        this.app = app;
        this.taskManager = taskManager;
        UIEventProxy.AddTo(Node, e =>
        {
            if (e is CompetitionGroupSetEvent)
            {
                UpdateState();
            }
        });
        app.happeningModule.ReplayAndSubscribeToActiveHappenings(
            ServerTime.GetUtcNow(), definition => definition.tpe == HappeningType.competition, Node, SetMetaAndUpdateState);
        Every(1, PeriodicallyCheck);
    }

    public int GetMetaIdOrDefault() => meta?.id ?? 0;

    public void UpdateState()
    {
        ah = ah?.Renew(app);
        SwitchTo(GetState());
        // An active competition reloads its table on each call, a rewarding one only until the
        // table is loaded, so the final places then stay put. A finished one that the player's
        // data does not yet mark as finished must be caught before the general case:
        // FinishCompetition comes back here through OnFinished, and once the mark is set that pass
        // clears everything.
        switch (state)
        {
            case CompetitionState.active:
            case CompetitionState.rewarding when loadingState != CompetitionLoadingState.active:
                LoadTableData();
                break;
            case CompetitionState.finished when meta is not null && !app.player.happenings.Get(meta.id).finished:
                FinishCompetition(meta, leagueNum: null);
                break;
            case CompetitionState.finished or CompetitionState.inactive:
                Clear();
                break;
        }
    }

    public void MaybePlayIconBtnAction(float delay) => After(delay, () => iconBtn?.MaybePlayAction());

    private CompetitionState GetState() =>
        meta is null ? CompetitionState.inactive : CompetitionStateTools.GetState(app, meta.id, ServerTime.GetUtcNow());

    private void SetMetaAndUpdateState(ActiveHappening announced)
    {
        // This first pass lets a competition that is over clear itself and make room. If meta is
        // still set afterwards, the announcement is ignored.
        UpdateState();
        if (meta is null)
        {
            ah = announced;
            meta = announced.meta;
            table.Clear(meta.id);
            UpdateState();
        }
    }

    private void SwitchTo(CompetitionState newState)
    {
        if (newState == state)
        {
            return;
        }

        log.info($"Switched state {state} => {newState}, id: {meta?.id}");
        state = newState;
        if (state is CompetitionState.active or CompetitionState.rewarding)
        {
            // Both states need the player's entry and its group, as the table is requested by
            // group. They are fetched before the popup is initialised, since it reads them from
            // this controller.
            activeCompetition = Requirements.RequireNotNull(
                app.player.competitions.GetActive(GetMetaIdOrDefault()),
                "activeCompetition is null in CompetitionCtl.UpdateState");
            Requirements.RequireNotNull(activeCompetition.groupId, "groupId is null in CompetitionCtl.UpdateState");
            openPopup?.InitCompetition();
        }
    }

    private void PeriodicallyCheck()
    {
        // The states are compared first because UpdateState would request the table every second
        // while the competition is active. Rewarding is left out, as it ends with the claim.
        if (state is CompetitionState.qualification or CompetitionState.active && GetState() != state)
        {
            UpdateState();
        }
    }

    private void LoadTableData()
    {
        if (tableDataLoading)
        {
            return;
        }

        log.info("LoadTableData");
        if (!Device.IsReachable)
        {
            log.info("No internet connection");
            SetLoadingState(CompetitionLoadingState.noInternet);
            ScheduleRetry();
            return;
        }

        // A refresh of a loaded table keeps its state, so the loading view does not replace rows
        // that can already be seen.
        if (loadingState != CompetitionLoadingState.active)
        {
            SetLoadingState(CompetitionLoadingState.loading);
        }

        if (meta is not { } requested || activeCompetition?.groupId is not { } groupId)
        {
            return;
        }

        tableDataLoading = true;
        // Success and failure both end in OnTableReply, which is what releases tableDataLoading.
        CompetitionServiceImpl.GetInstance(app, requested, groupId).LazyUpdateScoreTable()
            .AndThen(rows => OnTableReply(requested, rows))
            .Recover(_ => OnTableReply(requested, null))
            .Run();
    }

    private void ScheduleRetry()
    {
        if (retryPending)
        {
            return;
        }

        retryPending = true;
        After(offlineRetrySeconds, () =>
        {
            // Released before the load, because a device that is still offline schedules the next
            // retry from inside it.
            retryPending = false;
            LoadTableData();
        });
    }

    private void OnTableReply(HappeningMeta requested, IReadOnlyList<CompetitionTableRow>? rows)
    {
        // Released before the check below, so that a late reply for an earlier competition cannot
        // block the loading of the next one.
        tableDataLoading = false;
        if (IsDestroyed || meta != requested)
        {
            return;
        }

        if (rows is null)
        {
            SetLoadingState(CompetitionLoadingState.noInternet);
            return;
        }

        // An exception that left this method would reach the Recover step of LoadTableData, which
        // calls it again with null and would report a loaded table as noInternet.
        try
        {
            OnTableScoresReceived(rows);
        }
        catch (Exception e)
        {
            log.error("OnTableScoresReceived", e);
        }
    }

    private void OnTableScoresReceived(IReadOnlyList<CompetitionTableRow> rows)
    {
        // Set directly and not through SetLoadingState, so that the popup is refreshed once, after
        // the rows and the place are both in.
        loadingState = CompetitionLoadingState.active;
        table.UpdateRows(rows, activeCompetition?.score ?? 0);
        placeNum = table.MyNewPlaceNum;
        openPopup?.RefreshPopupContentWithAnim();
    }

    private void SetLoadingState(CompetitionLoadingState newState)
    {
        loadingState = newState;
        openPopup?.UpdateLoadingState();
    }

    private void FinishCompetition(HappeningMeta competition, int? leagueNum)
    {
        // Must run before OnFinished, whose UpdateState looks for the finished mark and would
        // otherwise come back here.
        app.commands.ExecuteOrFail(new CompetitionFinishCommand(competition, leagueNum));
        OnFinished(leagueNum);
    }

    private void OnFinished(int? leagueNum)
    {
        log.info($"FinishCompetition with leagueNum: {leagueNum}");
        UpdateState();
    }

    private void Clear()
    {
        if (meta is not null)
        {
            log.info("State cleared");
        }

        meta = null;
        activeCompetition = null;
        placeNum = 0;
        loadingState = CompetitionLoadingState.loading;

        // A leaderboard that is still open keeps its final places, whatever competition comes next.
        popup = null;
        table = new(() => app.player.userId);
    }
}
