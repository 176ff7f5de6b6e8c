namespace Vesperine.AppCore;

/// <summary>The game-state machine. A state may switch to the next one while it is being entered.</summary>
public sealed class FSM
{
    private static readonly Dictionary<Type, Type[]> transitions = new()
    {
        [typeof(StartState)] = [typeof(PlayerLoadingState)],
        [typeof(RestartState)] = [typeof(PlayerLoadingState)],
        [typeof(PlayerLoadingState)] = [typeof(AppInitState), typeof(AppUpdatePopupState)],
        [typeof(AppUpdatePopupState)] = [typeof(AppInitState)],
        [typeof(AppInitState)] = [typeof(MainScreenState), typeof(StartTutorialState)],
        [typeof(StartTutorialState)] = [typeof(GameplayState)],
        [typeof(MainScreenState)] = [typeof(GameplayState), typeof(RestartState), typeof(MainScreenState)],
        [typeof(GameplayState)] = [typeof(MainScreenState), typeof(GameplayState)],
    };

    public BaseState state { get; private set; } = new StartState();

    public bool IsCurrentState<T>()
        where T : BaseState => state is T;

    /// <summary>A switch outside the table is logged and made all the same, so that the player is not left stuck.</summary>
    public void NextState(BaseState newState)
    {
        Requirements.RequireNotNull(newState, "Cannot set null state");
        var (from, to) = (state.GetType(), newState.GetType());
        if (!transitions.TryGetValue(from, out var allowed))
        {
            EngineLog.Error("No such state registered: " + from.Name);
        }
        else if (!allowed.Contains(to))
        {
            EngineLog.Error($"State transition from {from.FullName} to {to.FullName} not allowed");
        }

        CrashReports.AddBreadcrumb($"from {from.FullName} to {to.FullName}", category: nameof(FSM));
        state.Exit();
        state = newState;
        newState.Enter();
    }
}
