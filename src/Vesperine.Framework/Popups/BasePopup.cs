namespace Vesperine.Framework;

/// <summary>A window that is also a step of a task chain: it is initialised, shown, closed once, and never reused.</summary>
public abstract class BasePopup : Component, UITask
{
    protected Action<BasePopup> initialState = DefaultInitialState;
    protected Action<BasePopup, Action?> showAnim = DefaultShowAnim;
    protected Action<BasePopup, Action?> hideAnim = DefaultHideAnim;

    public event Action? onFinish;

    public event Action? onEndQueue;

    public UITaskState state { get; private set; } = UITaskState.created;
    public UITask? next { get; set; }

    /// <summary>The node that decides whether the popup takes input.</summary>
    protected Node? canvasGroup { get; set; }

    protected virtual string ShowLogCategory => "ui.popupShow";
    protected virtual string CloseLogCategory => "ui.popupClose";

    public static void DefaultInitialState(BasePopup popup)
    {
    }

    public static void DefaultShowAnim(BasePopup popup, Action? onComplete)
    {
        popup.ShowRaw();
        onComplete?.Invoke();
    }

    public static void DefaultHideAnim(BasePopup popup, Action? onComplete)
    {
        popup.HideRaw();
        onComplete?.Invoke();
    }

    public virtual void StartTask()
    {
        Advance(state == UITaskState.initialized, UITaskState.running, "Not initialized to start");
        CrashReports.AddBreadcrumb(GetTransformName(), ShowLogCategory);
        BeforeFirstShow();
        Show(null);
    }

    /// <summary>Hides the popup while another task runs, and shows it again afterwards.</summary>
    public void GoIn(UITask task)
    {
        Advance(state == UITaskState.running, UITaskState.shaded, "Task must be running to call GoIn");
        Hide(null);
        RunNested(task, () => Show(null));
    }

    /// <summary>Runs another task on top of the popup, which stays visible.</summary>
    public void GoInSubtask(UITask task)
    {
        Advance(state == UITaskState.running, UITaskState.inactive, "Task must be running to call GoInSubtask");
        RunNested(task, null);
    }

    public void HideAndClose() => HideAndClose(null);

    /// <param name="onComplete">Runs last, after the results are delivered and the next task has started.</param>
    public virtual void HideAndClose(Action? onComplete)
    {
        if (state == UITaskState.finishing)
        {
            Requirements.Require(
                onComplete is null, () => FormatMessage("Unable to call onComplete in HideToFinish while in finishing state"));
            return;
        }

        Advance(CanFinish(), UITaskState.finishing, "Invalid state to HideAndClose");
        Hide(() =>
        {
            FinishAndClose();
            onComplete?.Invoke();
        });
    }

    public bool IsFinishingOrFinished() => state is UITaskState.finishing or UITaskState.finished;

    public bool CanFinish() => state is not (UITaskState.created or UITaskState.finished);

    public string GetTransformName() => IsDestroyed ? "<unknown transform.name>" : Node.Name;

    public string FormatMessage(string text) => $"{text} in {this} ({GetTransformName()})";

    /// <summary>
    /// Shows the popup, which takes taps once it has come in: a tap aimed at what lay there a moment before must not land
    /// on it. Meanwhile it still covers what lies beneath.
    /// </summary>
    public virtual void Show(Action? onComplete)
    {
        SetInteractable(false);
        showAnim(this, () =>
        {
            if (!IsFinishingOrFinished() && !IsDestroyed)
            {
                SetInteractable(true);
            }

            onComplete?.Invoke();
        });
    }

    public virtual void Hide(Action? onComplete)
    {
        SetInteractable(false);
        hideAnim(this, onComplete);
    }

    public virtual void CloseRaw()
    {
        CrashReports.AddBreadcrumb(GetTransformName(), CloseLogCategory);
        Node.Destroy();
    }

    /// <summary>The last statement of every popup's own <c>Init</c>.</summary>
    protected void Initialized() => Advance(state == UITaskState.created, UITaskState.initialized, "Invalid state to initialize");

    protected override void OnCreate()
    {
        SetInitialState();
        SetCanvasGroup();
    }

    protected override void OnEnable() => UIEventManager.OnEventAction += OnUiEvent;

    protected override void OnDisable() => UIEventManager.OnEventAction -= OnUiEvent;

    protected virtual void BeforeFirstShow()
    {
    }

    protected virtual void SetInitialState() => initialState(this);

    protected virtual void SetCanvasGroup() => canvasGroup = Node;

    protected virtual void OnUiEvent(UIEvent e)
    {
    }

    protected void SetInteractable(bool interactable) => canvasGroup?.Interactable = interactable;

    protected void ShowRaw() => Node.Active = true;

    protected void HideRaw() => Node.Active = false;

    private void RunNested(UITask task, Action? onReturn)
    {
        task.onFinish += () =>
        {
            // The popup may have been closed meanwhile.
            if (!IsFinishingOrFinished() && !IsDestroyed)
            {
                state = UITaskState.running;
                onReturn?.Invoke();
            }
        };
        task.StartTask();
    }

    private void FinishAndClose()
    {
        Advance(CanFinish(), UITaskState.finished, "Invalid state to finish");
        try
        {
            onFinish?.Invoke();
            UITaskTools.HandOn(next, onEndQueue);
        }
        finally
        {
            // A failing handler must not leave an invisible frame over the game.
            CloseRaw();
        }
    }

    private void Advance(bool allowed, UITaskState to, string error)
    {
        Requirements.Require(allowed, () => FormatMessage($"{error}: {state}"));
        state = to;
    }
}
