using Vesperine.AppCore;
using Vesperine.Screens;

namespace Vesperine.Events;

/// <summary>
/// What the main screen's controllers of live events share: adopting the first running event of a kind, following its
/// state until it ends, and keeping its icon.
/// </summary>
/// <typeparam name="TState">The kind's states. The default member is "inactive".</typeparam>
public abstract class HappeningCtl<TState> : Component
    where TState : struct, Enum
{
    public ScreenButtonsPane screenButtonsPane = null!;

    protected readonly Log log;
    protected App app = null!;
    protected UITaskManager taskManager = null!;

    protected HappeningCtl() => log = Log.create(GetType().Name);

    public ActiveHappening? ah { get; private set; }

    public TState state { get; private set; }

    public ScreenBtn? iconBtn { get; private set; }

    protected bool isInactive => state.Equals(default(TState));

    protected abstract HappeningType kind { get; }

    /// <summary>The kind's name in the log.</summary>
    protected virtual string kindName => kind.ToString();

    /// <summary>Whether a running event stays adopted while it has nothing to show.</summary>
    protected virtual bool keepsInactiveEvent => false;

    public virtual void Init(App app, UITaskManager taskManager) => Activate(app, taskManager);

    /// <summary>Starts following the events of this kind. A dormant kind's <c>Init</c> leaves this out.</summary>
    public void Activate(App app, UITaskManager taskManager)
    {
        this.app = app;
        this.taskManager = taskManager;
        app.happeningModule.ReplayAndSubscribeToActiveHappenings(
            ServerTime.GetUtcNow(), meta => meta.tpe == kind, Node, AddButton);
        Every(1, UpdatePeriodically);
    }

    /// <summary>Looks the event up again, and refreshes or removes the icon.</summary>
    public void UpdateState()
    {
        var now = ServerTime.GetUtcNow();
        ah = ah?.Renew(app, now);
        var newState = GetState(now);
        var changed = !newState.Equals(state);
        if (changed)
        {
            log.info($"Switched state {state} => {newState}");
            state = newState;
        }

        if (isInactive && keepsInactiveEvent)
        {
            RemoveIconBtn();
        }
        else if (isInactive)
        {
            Clear();
        }

        OnStateUpdated(changed);
        iconBtn?.UpdateState();
    }

    public TState GetState(DateTimeOffset now) => ah is null || ah.meta.IsFinished(ah.state, now) ? default : StateOf(ah, now);

    /// <summary>Lets go of the event and its icon.</summary>
    public void Clear()
    {
        RemoveIconBtn();
        ah = null;
    }

    /// <summary>The state of an event that has not ended.</summary>
    protected abstract TState StateOf(ActiveHappening running, DateTimeOffset now);

    protected abstract void OnAdopted();

    protected abstract void OnIconBtnClick();

    protected virtual void OnStateUpdated(bool changed)
    {
    }

    /// <summary>Notices the event's end between two announcements.</summary>
    protected virtual void UpdatePeriodically()
    {
        if (ah is not null && ah.meta.IsFinished(ah.state, ServerTime.GetUtcNow()))
        {
            UpdateState();
        }
    }

    protected TIcon AddIconBtn<TIcon>()
        where TIcon : ScreenBtn, new()
    {
        var icon = screenButtonsPane.CreateAndAddButton<TIcon>();
        icon.onClick += OnIconBtnClick;
        iconBtn = icon;
        return icon;
    }

    protected void RemoveIconBtn()
    {
        iconBtn?.DestroySelf();
        iconBtn = null;
    }

    /// <summary>Records a showing when the popup is due today or <paramref name="forced"/>, and says whether it did.</summary>
    protected bool TakePopupTurn(bool forced)
    {
        var now = ServerTime.GetUtcNow();
        if (ah is null || !(forced || ah.state.IsHappeningPopupCanBeShownDailyAndNotFinished(ah.meta, now)))
        {
            return false;
        }

        app.commands.ExecuteOrFail(new HappeningPopupShownCommand(ah.meta.id, now));
        return true;
    }

    /// <summary>Every running event is announced every few seconds, so a repeat is only a refresh.</summary>
    private void AddButton(ActiveHappening activeHappening)
    {
        UpdateState();
        if (ah is null)
        {
            ah = activeHappening;
            OnAdopted();
            UpdateState();
        }
        else if (ah.meta.id != activeHappening.meta.id)
        {
            log.warn($"Cannot AddButton: already has {kindName} happeningMeta, ignoring");
        }
    }
}
