using Vesperine.Game.Tests.Screens;
using Vesperine.World;

namespace Vesperine.Game.Tests.World;

/// <summary>A region on the stage, with the map's controller bound to it as the main-screen state does.</summary>
public abstract class WorldTest : ScreenTest
{
    protected WorldMain worldMain { get; private set; } = null!;

    protected WorldRegion region => worldMain.activeRegion;

    /// <summary>The player on a level, just after winning the one before it when <paramref name="won"/>.</summary>
    protected WorldMain OpenMap(int level, bool won = false, int? regionId = null)
    {
        player.progress.level = level;
        app.anim.worldLevelWonNew = won;
        Scene.Add(RegionScene.Build(regionId ?? player.progress.regionId));
        worldMain = Prefabs.Create<WorldMain>();
        worldMain.Init(app, null, () => { });
        host.Step();
        return worldMain;
    }

    /// <summary>Runs the region start, as the main screen does, and steps until it ends.</summary>
    protected void PlayRegionStart(Action? eachFrame = null)
    {
        var task = WorldScenes.WorldMap_Start()!;
        task.StartTask();
        for (var frame = 0; frame < 60 * 20 && worldMain.isRegionSetUpRunning; frame++)
        {
            eachFrame?.Invoke();
            host.Step();
        }

        Assert.False(worldMain.isRegionSetUpRunning, "The region start never ended.");
    }

    protected Vector2 OnScreen(LevelPoint point) => point.Node.ScreenRect.Center;

    protected static Plant.PlantStage[] StagesOf(LevelPoint point) => [.. (point.plants ?? []).Select(plant => plant.plantStage)];
}
