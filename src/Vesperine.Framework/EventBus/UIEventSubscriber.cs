namespace Vesperine.Framework;

/// <summary>Base of the listeners that are not components.</summary>
public abstract class UIEventSubscriber
{
    public void Subscribe() => UIEventManager.OnEventAction += OnUiEvent;

    public void Unsubscribe() => UIEventManager.OnEventAction -= OnUiEvent;

    protected abstract void OnUiEvent(UIEvent e);
}
