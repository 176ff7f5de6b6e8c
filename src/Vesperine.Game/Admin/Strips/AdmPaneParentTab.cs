namespace Vesperine.Admin;

/// <summary>A tab as the host of a strip.</summary>
public sealed class AdmPaneParentTab(Tab tab) : AdmPaneParent
{
    public event Action? onFinish { add => tab.onLeave += value; remove => tab.onLeave -= value; }

    public bool IsRunning() => tab.state == TabState.active;
}
