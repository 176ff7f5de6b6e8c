/*
 * Tracks a page's state and offers hooks, while TabView decides when they run. A switch calls
 * Leave and Enter first, and Leaved and Entered directly afterwards or when the slide ends. The
 * state is set before each hook, so an override already reads the new one.
 */
namespace Vesperine.Framework;

/// <summary>One page of a <see cref="TabView"/>.</summary>
public class Tab : Component
{
    public event Action? onLeave;

    public Node rectTransform => Node;

    public TabState state { get; private set; }

    public virtual void UpdateTexts()
    {
    }

    internal void Enter()
    {
        CrashReports.AddBreadcrumb(GetType().Name, "tab.enter");
        state = TabState.entering;
        OnEnter();
    }

    internal void Entered()
    {
        state = TabState.active;
        OnEntered();
    }

    internal void Leave()
    {
        // Already hidden while the page still slides out.
        state = TabState.hidden;
        OnLeave();
        onLeave?.Invoke();
    }

    internal void Leaved() => OnLeaved();

    /// <summary>The page begins to slide in.</summary>
    protected virtual void OnEnter()
    {
    }

    protected virtual void OnEntered()
    {
    }

    /// <summary>The page begins to slide out.</summary>
    protected virtual void OnLeave()
    {
    }

    protected virtual void OnLeaved()
    {
    }
}
