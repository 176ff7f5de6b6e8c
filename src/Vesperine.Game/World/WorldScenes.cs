// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.World;

public static class WorldScenes
{
    public static bool HasCurrent => false;
    public static event Action<int?>? onCurrentSceneChanged { add { } remove { } }
    public static void LoadRegionIfNotLoaded(int regionId, int version, Action onComplete) => onComplete();
    public static void ActivateCurrentScene(Action onLoaded) => onLoaded();
    public static WorldMain GetOrAddWorldMain() => new();
    public static void UnloadRegionAndDestroyWorldMain() { }
    public static void WorldMap_PreloadFirstRegion() { }
    public static void WorldMap_UpdateAllCups() { }
    public static UITask? WorldMap_Start() => null;
}
