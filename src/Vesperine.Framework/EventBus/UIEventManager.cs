namespace Vesperine.Framework;

/// <summary>
/// The event bus. Delivery is synchronous, in order of subscription, to those subscribed when it began. A listener that fails
/// is logged, reported as a crash and passed over: a broken screen must not keep the others from the event, nor cut short the
/// change that raised it.
/// </summary>
public static class UIEventManager
{
    private static readonly Log log = Log.create(nameof(UIEventManager));

    public static event Action<UIEvent>? OnEventAction;

    public static void OnEvent(UIEvent ev)
    {
        if (OnEventAction is not { } handlers)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<UIEvent>)handler)(ev);
            }
            catch (Exception e)
            {
                log.exception($"A listener failed on {ev.GetType().Name}", e);
            }
        }
    }
}
