namespace Vesperine.Events;

/// <summary>A controller whose popup opens once a day, and also right after the event has reached its goal.</summary>
public abstract class GoalCtl<TState> : HappeningCtl<TState>
    where TState : struct, Enum
{
    private readonly Memory memory;

    protected GoalCtl() => memory = ClassWide<Memory>.Of(this);

    /// <summary>The popups of this kind that are built and neither finished nor destroyed.</summary>
    public int popupsCount => memory.popups.Count(IsOpen);

    public bool IsPopupOpened => popupsCount > 0;

    /// <summary>Whether a reward waits, which opens the popup even on a day when it was shown.</summary>
    protected virtual bool hasRewardWaiting => false;

    /// <summary>Whether a request for the popup is ignored while one is open.</summary>
    protected virtual bool onePopupAtATime => false;

    /// <summary>Starts the icon's animation of the progress made since the previous main screen.</summary>
    public abstract void MaybePlayIconBtnAction(float delay);

    /// <summary>The popup step of the main screen's start-up. The showing is recorded now, when it is scheduled.</summary>
    public virtual UITask? MaybeOpenPopup() =>
        !isInactive && !(onePopupAtATime && IsPopupOpened) && TakePopupTurn(memory.showPopupNextTime || hasRewardWaiting)
            ? CreatePopup()
            : null;

    public BasePopup CreatePopup(bool fromIcon = false)
    {
        var popup = BuildPopup(Requirements.RequireNotNull(ah, "No event to show"), fromIcon);
        memory.showPopupNextTime = false;
        memory.popups.RemoveAll(older => !IsOpen(older));
        memory.popups.Add(popup);
        return popup;
    }

    protected abstract BasePopup BuildPopup(ActiveHappening running, bool fromIcon);

    /// <summary>Whether going from one state to another is worth a popup of its own.</summary>
    protected abstract bool ReachesGoal(TState from, TState to);

    protected override void OnStateUpdated(bool changed)
    {
        // A new controller is inactive until it adopts its event. That is no news, and must not wipe the memory.
        if (isInactive && !changed)
        {
            return;
        }

        if (!state.Equals(memory.staticState))
        {
            memory.showPopupNextTime |= ReachesGoal(memory.staticState, state);
            memory.staticState = state;
        }
    }

    protected override void OnIconBtnClick()
    {
        if (!(onePopupAtATime && IsPopupOpened))
        {
            taskManager.Enqueue(CreatePopup(fromIcon: true));
        }
    }

    /// <summary>A popup still waiting for its turn would never be shown, and would block the next screen's.</summary>
    protected override void OnDestroy()
    {
        foreach (var popup in memory.popups.Where(popup => IsOpen(popup) && popup.state == UITaskState.initialized))
        {
            popup.CloseRaw();
        }
    }

    private static bool IsOpen(BasePopup popup) => !popup.IsDestroyed && popup.state != UITaskState.finished;

    private sealed class Memory
    {
        public readonly List<BasePopup> popups = [];
        public TState staticState;
        public bool showPopupNextTime;
    }
}
