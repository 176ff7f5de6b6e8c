using Vesperine.World;

namespace Vesperine.AppCore;

/// <summary>Takes a new player straight into the first level.</summary>
public sealed class StartTutorialState(App app) : BaseState(app)
{
    private const float PreloadDelaySeconds = 3;

    protected override void OnEnter()
    {
        app.gameApi.StartTutorialLevel1();
        AsyncUtils.WaitFor(PreloadDelaySeconds, WorldScenes.WorldMap_PreloadFirstRegion);
    }
}
