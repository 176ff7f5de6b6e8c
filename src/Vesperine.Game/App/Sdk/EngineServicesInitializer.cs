/*
 * Starts the online services through a scene object whose presence marks that a start has been
 * made. WhenReady queues an action and calls Init, which spawns the object; its OnStart launches
 * the asynchronous work, and OnInitialized runs the queue. The flag and the queue are static, so
 * they are shared by all callers and outlive the object.
 */
namespace Vesperine.AppCore;

/// <summary>Initialises the engine's online services once, and runs the actions that wait for them.</summary>
public sealed class EngineServicesInitializer : Component
{
    private const string objectName = "EngineServicesInitializer";
    private const string environment = "production";

    private static readonly Log log = Log.create<EngineServicesInitializer>();
    private static Action? onInit;

    public static bool initialized { get; private set; }

    public static void Init()
    {
        log.info("init");
        try
        {
            // While the object exists, further calls do nothing, so several waiting callers share
            // one start.
            if (Scene.Find(objectName) is null)
            {
                initialized = false;
                Scene.Spawn<EngineServicesInitializer>(objectName);
            }
        }
        catch (Exception e)
        {
            log.error("Error:", e);
            initialized = true;
        }
    }

    /// <summary>Runs the action now, or when the services are ready. If they fail to start, it never runs.</summary>
    public static void WhenReady(Action? action)
    {
        if (initialized)
        {
            action?.Invoke();
            return;
        }

        // Queued before Init, so that the action is already waiting whenever the start completes.
        onInit += action;
        Init();
    }

    protected override void OnStart()
    {
        log.info("Initializing..");
        var services = GameServices.current.onlineServices;
        Work.RunAsync(() => services.InitializeAsync(environment), OnInitialized, OnFailed);
    }

    private static void OnInitialized(string state)
    {
        log.info("State: " + state);
        // Set before the queue runs, so an action that itself calls WhenReady gets its own action
        // run at once.
        initialized = true;
        try
        {
            // The actions run in the order they were added; if one throws, those after it are not
            // run and the error is logged.
            onInit?.Invoke();
        }
        catch (Exception e)
        {
            OnFailed(e);
        }
    }

    private static void OnFailed(Exception error) => log.error("Initialization error:", error);
}
