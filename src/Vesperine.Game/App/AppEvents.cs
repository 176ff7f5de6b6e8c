/*
 * Sends each event to one of two handler lists by its type. A PlayerLoadedEvent reaches
 * onPlayerLoaded alone, so a subscriber to onEvent is not told of the load. Handlers run before
 * dispatch returns.
 */
namespace Vesperine.AppCore;

/// <summary>Announces what happens to the application as a whole.</summary>
public sealed class AppEvents(App app)
{
    public readonly App app = app;

    public event Action<AppEvent>? onEvent;

    public event Action<PlayerLoadedEvent>? onPlayerLoaded;

    public void dispatch(AppEvent evt)
    {
        if (evt is PlayerLoadedEvent loaded)
        {
            onPlayerLoaded?.Invoke(loaded);
        }
        else
        {
            onEvent?.Invoke(evt);
        }
    }
}

public abstract record AppEvent;

public sealed record PlayerLoadedEvent(InitialLoadResult initialLoadResult) : AppEvent;
