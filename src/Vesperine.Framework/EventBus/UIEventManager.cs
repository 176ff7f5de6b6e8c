namespace Vesperine.Framework;

/// <summary>The event bus. Delivery is synchronous, in order of subscription, to those subscribed when it began.</summary>
public static class UIEventManager
{
    public static event Action<UIEvent>? OnEventAction;

    public static void OnEvent(UIEvent ev) => OnEventAction?.Invoke(ev);
}
