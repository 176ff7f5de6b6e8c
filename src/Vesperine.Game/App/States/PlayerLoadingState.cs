/*
 * Asks SyncProgressManager for the player and turns the outcome into the next state. A failure
 * shows a popup whose retry runs the same load again. A success stores the player in the App,
 * announces it, runs the server's commands and fills nextState, which a later OnUpdate hands to
 * the machine. A forced update skips all that and goes to the update popup without a player.
 */
using Vesperine.Screens;

namespace Vesperine.AppCore;

/// <summary>Loads the player, and offers to try again for as long as that fails.</summary>
public sealed class PlayerLoadingState(App app) : BaseState(app)
{
    // The switch waits for the next frame, so that it never happens inside the load's callback.
    private BaseState? nextState;

    public override void OnUpdate()
    {
        if (nextState is { } next)
        {
            // Emptied before the switch, so that one load causes one switch.
            nextState = null;
            app.fsm.NextState(next);
        }
    }

    protected override void OnEnter()
    {
        SyncProgressManager.instance.app = app;
        RunInitLoadPlayer();
    }

    /// <summary>
    /// A command that throws is logged and the start goes on, since the player is loaded by then.
    /// </summary>
    private static void RunPushedCommands(ResponsePayloadDto? payload)
    {
        try
        {
            SyncProgressManager.instance.ProcessResponsePayload(payload);
        }
        catch (Exception e)
        {
            EngineLog.Error("Cannot execute the server's commands: " + e);
        }
    }

    private void RunInitLoadPlayer() =>
        SyncProgressManager.instance.InitialLoadPlayer().AndThen(load => load.MatchAction(OnLoadingError, OnLoaded)).Run();

    private void OnLoaded(InitialLoadResult result)
    {
        if (result.data.forceUpdateClient)
        {
            nextState = new AppUpdatePopupState(app, result.data);
        }
        else
        {
            InitAppAndNextState(result);
        }
    }

    private void InitAppAndNextState(InitialLoadResult result)
    {
        var data = result.data;
        app.player = result.player!;
        app.adm.InitWithoutFile(data.developerTools);
        // The player must be in the App by now, because SdkManager's listener reads the user id
        // from there.
        app.events.dispatch(new PlayerLoadedEvent(result));
        RunPushedCommands(data.responsePayloadDto);
        if (data.afterUpdate is not null)
        {
            AppUpdateRewardPopup.afterUpdateDto = data.afterUpdate;
        }

        // A blocking update has been dealt with in OnLoaded, so a popup here is optional and leads
        // on to AppInitState once closed.
        nextState = data.updatePopup is null ? new AppInitState(app) : new AppUpdatePopupState(app, data);
        app.abTest.OnPlayerLoaded(result.firstStart);
    }

    private void OnLoadingError(InitialLoadError error)
    {
        var message = "Cannot initialize Player: " + error.message;
        // A network failure is only a warning and the rest are errors, but the player gets the
        // same retry either way.
        if (error.isNetworkError)
        {
            EngineLog.Warn(message);
        }
        else
        {
            EngineLog.Error(message);
        }

        ConnectionErrorPopup.Show(RunInitLoadPlayer);
    }
}
