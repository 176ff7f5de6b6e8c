/*
 * Sets the frame timing, starts the SDKs, builds the App and puts it into PlayerLoadingState, all
 * in OnStart. From then on each update goes to whichever state the machine holds, and changes of
 * focus and pause go to the stats. Before the App exists, updates do nothing and the other
 * callbacks only record their flag.
 */
using Vesperine.Play;

namespace Vesperine.AppCore;

/// <summary>Builds the <see cref="App"/>, owns it for good, and passes the engine's callbacks on to it.</summary>
public sealed class AppHolder : Component
{
    private const int targetFps = 60;

    /// <summary>
    /// Both flags are kept because each stats call takes the pair, while the engine reports them
    /// one at a time.
    /// </summary>
    private bool hasFocus = true;
    private bool pauseStatus;

    /// <summary>Null until the holder starts.</summary>
    public App? app { get; private set; }

    protected override void OnStart()
    {
        var version = typeof(AppHolder).Assembly.GetName().Version!;
        Constants.clientVersion = new Version(version.Major, version.Minor, version.Build);
        Time.TargetFrameRate = targetFps;
        Time.FixedStep = Constants.fixedDeltaTime;
        Time.MaxDelta = Constants.fixedDeltaTime;
        Node.KeptAcrossScenes = true;

        EngineServicesInitializer.Init();
        SdkManager.InitOneSignal();
        SdkManager.InitAppsFlyer();
        SdkManager.InitFirebase();
        AddressableManager.Init();

        app = new App(new TemplatesData());
        // Must come before the first state is entered, or the load could announce the player with
        // nobody listening.
        SdkManager.SubscribeListeners(app);
        app.fsm.NextState(new PlayerLoadingState(app));
        CollectionMetas.Init();
        LevelMetaIaps.Init();
    }

    protected override void OnUpdate() => app?.fsm.state.OnUpdate();

    protected override void OnFixedUpdate() => app?.fsm.state.OnFixedUpdate();

    protected override void OnFocus(bool hasFocus)
    {
        this.hasFocus = hasFocus;
        app?.stats.OnAppFocus(hasFocus, pauseStatus);
    }

    protected override void OnPause(bool paused)
    {
        pauseStatus = paused;
        app?.stats.OnAppPause(hasFocus, pauseStatus);
    }
}
