/*
 * Keeps track of the one region scene that is loaded and the one still loading, and runs the
 * callbacks of those waiting for it. LoadRegionIfNotLoaded moves a finished load from next to
 * current; only then can ActivateCurrentScene and GetOrAddWorldMain be called, as both throw
 * without a ready scene. UnloadRegionAndDestroyWorldMain ends the cycle and clears current once
 * unloading completes.
 */
using System.Globalization;

namespace Vesperine.World;

/// <summary>
/// Loads, shows and unloads the scene of one region at a time, and finds the map's controller on it. Each step completes
/// on a later frame, and a load that fails is offered again to the player.
/// </summary>
public static class WorldScenes
{
    private const string AddressPrefix = "World/Region";

    private static readonly Log log = Log.create(nameof(WorldMain));

    /// <summary>
    /// A load sits in next until it succeeds and then becomes current, so current never holds a
    /// scene that is still loading.
    /// </summary>
    private static RegionHandle? current, next;

    /// <summary>
    /// Raised with the region's id after its scene has loaded, and with null after it has been
    /// unloaded; current is already updated by then.
    /// </summary>
    public static event Action<int?>? onCurrentSceneChanged;

    public static bool HasCurrent => current is not null;

    /// <summary>The id of the region whose scene is loaded.</summary>
    public static int? currentRegionId => current?.regionId;

    /// <summary>
    /// Pads the id to two digits, so region 7 gives World/Region07.
    /// </summary>
    public static string RegionAddress(int regionId, int version) =>
        AddressPrefix + regionId.ToString("00", CultureInfo.InvariantCulture);

    public static void LoadRegionIfNotLoaded(int regionId, int version, Action onComplete)
    {
        log.info(string.Format(CultureInfo.InvariantCulture, "LoadRegionIfNotLoaded {0}:{1}", regionId, version));
        if (current?.regionId == regionId)
        {
            // The scene is already there, so the callback runs at once, before this method
            // returns.
            current.AddOnComplete(onComplete);
            return;
        }

        if (next?.regionId == regionId)
        {
            next.AddOnComplete(onComplete);
            return;
        }

        // From here on, a load still running for another region is outdated: its handle no longer
        // matches next, so it is unloaded on arrival and its callbacks are not run.
        next = null;
        // The list lives outside the load function, so when a failed load is started again, the
        // new handle takes over everyone who was waiting on the old one.
        List<Action> waiting = [onComplete];
        Addrs.MustLoad(
            () =>
            {
                var address = RegionAddress(regionId, version);
                log.info("Loading address: " + address);
                var handle = RegionScene.Load(address);
                next = new RegionHandle(handle, regionId, waiting);
                return handle;
            },
            handle =>
            {
                if (next?.handle != handle)
                {
                    // Another region was asked for meanwhile; this one is not wanted any more.
                    handle.Result.Unload();
                    return;
                }

                log.info(string.Format(CultureInfo.InvariantCulture, "LoadRegionIfNotLoaded {0} - Success", regionId));
                (current, next) = (next, null);
                // The swap comes first, so that a callback can activate the scene straight away.
                // The swap does not unload an earlier region; that has to be done beforehand.
                current.RunCallbacks();
                onCurrentSceneChanged?.Invoke(regionId);
            });
    }

    public static void ActivateCurrentScene(Action onLoaded)
    {
        log.info("ActivateCurrentScene");
        var scene = current ?? throw new InvalidOperationException("Current scene is null");
        if (!scene.IsReady())
        {
            throw new InvalidOperationException("Current scene isn't ready");
        }

        Addrs.MustLoad(() => scene.handle.Result.Activate(), _ => onLoaded());
    }

    public static WorldMain GetOrAddWorldMain()
    {
        if (current is not { } scene || !scene.IsReady())
        {
            throw new InvalidOperationException(current is null ? "Current scene is null" : "Current scene isn't ready");
        }

        if (FindWorldMain() is { } found)
        {
            return found;
        }

        var worldMain = Prefabs.Create<WorldMain>();
        // The controller outlives a change of scene, which is why unloading a region has to
        // destroy it explicitly.
        worldMain.Node.KeptAcrossScenes = true;
        return worldMain;
    }

    /// <summary>
    /// A controller that is switched off still counts as found, but one already destroyed counts as
    /// missing, so GetOrAddWorldMain creates a new one.
    /// </summary>
    public static WorldMain? FindWorldMain() => Scene.Find<WorldMain>(includeInactive: true) is { IsDestroyed: false } found
        ? found
        : null;

    public static void UnloadRegionAndDestroyWorldMain()
    {
        log.info("UnloadSceneAndDestroyWorldMain");
        // The controller goes even when there is no scene to unload.
        FindWorldMain()?.Node.Destroy();
        if (current is not { } scene)
        {
            log.warn("No region scene to unload");
            return;
        }

        scene.handle.Result.Unload().OnCompleted(unloading =>
        {
            if (unloading.Error is { } error)
            {
                // The scene is gone from the stage either way; the next region must not wait for it.
                log.error("Unloading the region failed", error);
            }

            // Until this point HasCurrent stays true, and a request for the same region is still
            // answered from the scene being unloaded.
            current = null;
            EngineLog.Info("UnloadSceneAndDestroyWorldMain - Completed");
            onCurrentSceneChanged?.Invoke(null);
        });
    }

    /// <summary>
    /// Gives null when there is no controller to start.
    /// </summary>
    public static UITask? WorldMap_Start() => FindWorldMain()?.StartRegion();

    public static void WorldMap_PreloadFirstRegion()
    {
    }

    public static void WorldMap_UpdateAllCups()
    {
    }

    /// <summary>One load of a region's scene, and who waits for it.</summary>
    public sealed class RegionHandle(Loading<Scene> handle, int regionId, List<Action> onComplete)
    {
        public Loading<Scene> handle { get; } = handle;
        public int regionId { get; } = regionId;

        public bool IsReady() => handle.Succeeded;

        public void AddOnComplete(Action callback)
        {
            if (IsReady())
            {
                callback();
            }
            else
            {
                onComplete.Add(callback);
            }
        }

        public void RunCallbacks()
        {
            // The list is copied and emptied before anything runs, so each callback runs once and
            // may itself ask for a region without disturbing the loop.
            var callbacks = onComplete.ToArray();
            onComplete.Clear();
            foreach (var callback in callbacks)
            {
                callback();
            }
        }
    }
}
