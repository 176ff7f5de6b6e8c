/*
 * Opens the world map in a chain of callbacks: wait until the previous region is gone, load the
 * new one, activate its scene, set up WorldMain, then show the main screen and hide the loading
 * screen. The state can be left before the chain ends, so OnExit unsubscribes, sets a flag and
 * tears down what exists by then.
 */
using Vesperine.Commerce;
using Vesperine.Play;
using Vesperine.Screens;
using Vesperine.World;

namespace Vesperine.AppCore;

/// <summary>Shows one region of the world map with the main screen over it.</summary>
public sealed class MainScreenState(App app, SessionFinishData? sessionFinishData = null, WorldOpenConfig? openConfig = null)
    : BaseState(app)
{
    private static readonly Log log = Log.create<MainScreenState>();

    private MainScreen? mainScreen;
    /// <summary>
    /// Stops a scene that is activated after the exit from building a world for a state that has
    /// been left.
    /// </summary>
    private bool exited;

    protected override void OnEnter()
    {
        LoadingScreen.Show();
        // One main screen may follow another, whose exit has only asked for its region to be
        // unloaded. Loading waits until no region is current.
        if (WorldScenes.HasCurrent)
        {
            WorldScenes.onCurrentSceneChanged += OnPreviousRegionGone;
        }
        else
        {
            LoadRegion();
        }

        if (Platform.isWsa)
        {
            // AppInitState has tried this once already; on this platform it is tried again at each
            // entry.
            app.payController.TryInitialize();
        }
    }

    protected override void OnExit()
    {
        exited = true;
        WorldScenes.onCurrentSceneChanged -= OnPreviousRegionGone;
        mainScreen?.OnExit();
        mainScreen?.Node.Destroy();
        WorldScenes.UnloadRegionAndDestroyWorldMain();
    }

    private void OnPreviousRegionGone(int? currentRegionId)
    {
        Requirements.Require(currentRegionId is null, "Previous region scene must be unloaded first!");
        // Detached before the load, so that the new region does not come back to the check above
        // when it becomes current.
        WorldScenes.onCurrentSceneChanged -= OnPreviousRegionGone;
        LoadRegion();
    }

    private void LoadRegion()
    {
        // The level or the region before is gone, and the loading screen hides the pause.
        Device.ReclaimMemory();
        // A region named by the open config wins over the one in the player's progress.
        var regionId = openConfig?.regionId ?? app.player.progress.regionId;
        WorldScenes.LoadRegionIfNotLoaded(regionId, version: 0, () => WorldScenes.ActivateCurrentScene(InitWorld));
    }

    private void InitWorld()
    {
        if (exited)
        {
            return;
        }

        try
        {
            WorldScenes.GetOrAddWorldMain().Init(app, openConfig, ShowMainScreen);
        }
        catch (Exception e)
        {
            log.error("WorldMain init error!", e);
        }
    }

    private void ShowMainScreen()
    {
        mainScreen = UIOverlay.Create<MainScreen>();
        mainScreen.Init(app, sessionFinishData);
        // Since the screen outlives a change of scene, OnExit has to destroy it explicitly.
        mainScreen.Node.KeptAcrossScenes = true;
        LoadingScreen.Hide();
    }
}
