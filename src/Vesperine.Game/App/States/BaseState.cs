/*
 * Gives the states one life cycle, driven by FSM: Enter subscribes to UI events and runs OnEnter,
 * Exit runs OnExit and unsubscribes. The hooks do nothing by default, so a state overrides only
 * those it needs.
 */
namespace Vesperine.AppCore;

/// <summary>A state of the game. It is built, entered once, left and dropped.</summary>
public abstract class BaseState(App app) : UIEventSubscriber
{
    protected readonly App app = app;

    public void Enter()
    {
        EngineLog.Info("[GameState: Enter] " + GetType().FullName);
        // Comes before OnEnter because that may itself switch states: the nested Exit then finds a
        // subscription to undo, and none is made after it.
        Subscribe();
        OnEnter();
    }

    public void Exit()
    {
        EngineLog.Info("[GameState: Exit] " + GetType().FullName);
        OnExit();
        Unsubscribe();
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnFixedUpdate()
    {
    }

    public virtual void OnGui()
    {
    }

    protected virtual void OnEnter()
    {
    }

    protected virtual void OnExit()
    {
    }

    protected sealed override void OnUiEvent(UIEvent e) => OnUiEventInternal(e);

    protected virtual void OnUiEventInternal(UIEvent e)
    {
    }
}
