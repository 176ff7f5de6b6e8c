/*
 * Exercises how WorldScenes loads, activates and unloads a region, stepping the host so that
 * deferred work runs between the assertions. The current scene is static state that outlives a
 * test, so the constructor first unloads whatever is there. One test follows a region from request
 * to removal and then a load that fails; the other makes the calls with nothing loaded.
 */
using Vesperine.Game.Tests.Screens;
using Vesperine.World;

namespace Vesperine.Game.Tests.World;

public sealed class WorldScenesTests : ScreenTest
{
    public WorldScenesTests() => UnloadAny();

    [Fact]
    public void RequestsForOneRegionShareItsLoadAndAFailedLoadIsOfferedAgain()
    {
        List<string> done = [];
        WorldScenes.LoadRegionIfNotLoaded(2, 0, () => done.Add("first"));
        WorldScenes.LoadRegionIfNotLoaded(2, 0, () => done.Add("second"));
        Assert.Empty(done);
        host.Step(2);
        Assert.Equal(["first", "second"], done);
        // Loading alone puts no region on the stage; that takes ActivateCurrentScene and further
        // steps.
        Assert.Empty(Scene.FindAll<WorldRegion>());

        // Loaded already: the callback runs at once.
        WorldScenes.LoadRegionIfNotLoaded(2, 0, () => done.Add("third"));
        Assert.Equal("third", done[^1]);
        var activated = false;
        WorldScenes.ActivateCurrentScene(() => activated = true);
        host.Step(2);
        Assert.True(activated);
        Assert.Single(Scene.FindAll<WorldRegion>());
        UnloadAny();
        Assert.Empty(Scene.FindAll<WorldRegion>());

        var retries = new List<Action>();
        // The handler is static, so the finally block puts it back for later tests.
        var ask = Addrs.askToRetry;
        Addrs.askToRetry = retries.Add;
        try
        {
            WorldScenes.LoadRegionIfNotLoaded(999, 0, () => done.Add("never"));
            host.Step(2);
            Assert.Single(retries);
            // Retrying asks for region 999 again, and its second failure takes the count from 1 to
            // 2.
            retries[0]();
            host.Step(2);
            Assert.Equal(2, retries.Count);
            Assert.False(WorldScenes.HasCurrent);
        }
        finally
        {
            Addrs.askToRetry = ask;
        }
    }

    [Fact]
    public void WithoutALoadedSceneTheMapCannotBeShown()
    {
        var error = Assert.Throws<InvalidOperationException>(() => WorldScenes.ActivateCurrentScene(() => { }));
        Assert.Equal("Current scene is null", error.Message);
        Assert.Throws<InvalidOperationException>(WorldScenes.GetOrAddWorldMain);
        Assert.Null(WorldScenes.WorldMap_Start());
    }

    private void UnloadAny()
    {
        if (WorldScenes.HasCurrent)
        {
            WorldScenes.UnloadRegionAndDestroyWorldMain();
            host.Step(2);
        }
    }
}
