namespace Vesperine.Framework;

/// <summary>Passes the bus's events to a handler for exactly as long as its node is active.</summary>
public sealed class UIEventProxy(Action<UIEvent>? onEvent) : Component
{
    public static UIEventProxy AddTo(IHasNode target, Action<UIEvent>? onEvent) => target.Node.Add(new UIEventProxy(onEvent));

    protected override void OnEnable() => UIEventManager.OnEventAction += Forward;

    protected override void OnDisable() => UIEventManager.OnEventAction -= Forward;

    private void Forward(UIEvent e) => onEvent?.Invoke(e);
}
