namespace Vesperine.Admin;

/// <summary>A popup as the host of a strip.</summary>
public sealed class AdmPaneParentUiTask(UITask uiTask) : AdmPaneParent
{
    public event Action? onFinish { add => uiTask.onFinish += value; remove => uiTask.onFinish -= value; }

    public bool IsRunning() => uiTask.state == UITaskState.running;
}
