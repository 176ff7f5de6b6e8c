using Vesperine.Game.Tests.Screens;
using Vesperine.World;

namespace Vesperine.Game.Tests.World;

public sealed class WorldCameraTests : ScreenTest
{
    private WorldCamera MakeMap(float width)
    {
        var collider = new Node("collider") { Size = new Vector2(width, 720), CatchesPointer = true }.At(Anchor.TopLeft);
        var root = Scene.Add(new Node("map", collider) { Layer = Layer.Map, Size = new Vector2(width, 720), Pivot = Anchor.TopLeft });
        root.Camera = new Camera { Position = new Vector2(640, 360) };
        var camera = root.Add<WorldCamera>();
        camera.Init(root.Camera, new Rect(0, 0, width, 720), collider);
        host.Step();
        return camera;
    }

    [Theory]
    [InlineData(4000, 100, 640)]
    [InlineData(4000, 2000, 2000)]
    [InlineData(4000, 9000, 3360)]
    [InlineData(900, 100, 640)]
    [InlineData(900, 9000, 640)]
    public void TheViewStaysWithinTheBoundsOrAtTheirLeftWhenItIsWider(float width, float wanted, float expected)
    {
        var camera = MakeMap(width);
        for (var i = 0; i < 3; i++)
        {
            camera.LookAt(new Vector2(wanted, 0));
            host.Step();
            Assert.Equal(expected, camera.CamPosX, 0.01);
            camera.UpdateCameraPos(0);
            Assert.Equal(expected, camera.CamPosX, 0.01);
        }
    }

    [Fact]
    public void AResizedWindowMovesTheLimits()
    {
        var camera = MakeMap(2000);
        camera.LookAt(new Vector2(5000, 0));
        Assert.Equal(1360, camera.CamPosX, 0.01);

        // Twice as wide: 2560 units of view over 2000 of map.
        host.Resize(2560, 720);
        host.Step();
        Assert.Equal(1280, camera.CamPosX, 0.01);
        host.Resize(1280, 720);
        camera.LookAt(new Vector2(5000, 0));
        Assert.Equal(1360, camera.CamPosX, 0.01);
    }

    [Fact]
    public void TheMapFollowsTheFingerAndGlidesOnAfterIt()
    {
        var camera = MakeMap(6000);
        camera.LookAt(new Vector2(3000, 0));
        host.Drag(new Vector2(800, 400), new Vector2(500, 400));
        // The frame of the release already glides one step on.
        Assert.Equal(3300 + 30, camera.CamPosX, 1);

        // Each frame glides on by the last step of the drag, a little less each time.
        var teardown = MathF.Pow(WorldCamera.slideTeardown, 1 + 1 / 60f);
        host.Wait(10);
        Assert.Equal(3300 + 30 / (1 - teardown), camera.CamPosX, tolerance: 1.0);
        Assert.False(camera.IsMoving);
        var rest = camera.CamPosX;
        host.Step();
        Assert.Equal(rest, camera.CamPosX);
    }

    // The drag takes ten frames, rests for some frames of the same length, and lets go. Let go at once or 0.08 s later, the map
    // glides on; 0.12 s or 1.5 s later, it stays. In a busy machine's frames of a quarter of a second, a release read in the
    // frame after the last step still throws it, and one frame without a step is a rest; so is a frame in which the game stood
    // still for seconds, however little of that the frame clock counts.
    [Theory]
    [InlineData(1 / 60.0, 0, true)]
    [InlineData(1 / 60.0, 5, true)]
    [InlineData(1 / 60.0, 7, false)]
    [InlineData(1 / 60.0, 90, false)]
    [InlineData(0.25, 0, true)]
    [InlineData(0.25, 1, false)]
    [InlineData(2.5, 1, false)]
    public void OnlyAMapLetGoWhileItMovesGlidesOn(double frame, int framesAtRest, bool glides)
    {
        var camera = MakeMap(6000);
        camera.LookAt(new Vector2(3000, 0));
        var input = host.Stage.Input;
        input.MouseDown(PointerButton.Left, new Vector2(800, 400));
        for (var i = 1; i <= 10; i++)
        {
            input.MouseMove(new Vector2(800 - 30 * i, 400));
            Step(frame);
        }

        for (var i = 0; i < framesAtRest; i++)
        {
            Step(frame);
        }

        Assert.Equal(3300, camera.CamPosX, 0.01);
        input.MouseUp(PointerButton.Left, new Vector2(500, 400));
        Step(frame);
        host.Wait(10);
        if (glides)
        {
            Assert.InRange(camera.CamPosX, 3300 + 200, 3300 + 700);
        }
        else
        {
            Assert.Equal(3300, camera.CamPosX, 0.01);
        }
    }

    [Fact]
    public void ASecondFingerNeitherMovesNorReleasesTheMap()
    {
        var camera = MakeMap(6000);
        camera.LookAt(new Vector2(3000, 0));
        var input = host.Stage.Input;
        input.TouchDown(0, new Vector2(800, 400));
        input.TouchMove(0, new Vector2(700, 400));
        host.Step();
        input.TouchDown(1, new Vector2(300, 300));
        input.TouchMove(1, new Vector2(100, 300));
        input.TouchUp(1, new Vector2(100, 300));
        host.Step();
        Assert.Equal(3100, camera.CamPosX, 1);
        Assert.True(camera.IsMoving);

        input.TouchMove(0, new Vector2(600, 400));
        host.Step();
        Assert.Equal(3200, camera.CamPosX, 1);
        input.TouchUp(0, new Vector2(600, 400));
        host.Step();
        Assert.True(camera.CamPosX > 3200);
    }

    [Fact]
    public void TheWheelGlidesAlongThePathUnlessTheMapIsSwitchedOff()
    {
        var camera = MakeMap(6000);
        camera.LookAt(new Vector2(3000, 0));
        host.Stage.Input.MouseMove(new Vector2(640, 400));
        host.Stage.Input.Wheel(new Vector2(0, -1));
        host.Wait(5);
        Assert.InRange(camera.CamPosX, 3300, 3500);

        camera.SetInteractable(false);
        host.Drag(new Vector2(800, 400), new Vector2(500, 400));
        host.Stage.Input.Wheel(new Vector2(0, 1));
        host.Wait(5);
        Assert.InRange(camera.CamPosX, 3300, 3500);
        Assert.False(camera.IsInteractable);
    }

    /// <summary>Runs one frame that lasts this long.</summary>
    private void Step(double seconds)
    {
        host.Clock.Advance(TimeSpan.FromSeconds(Math.Max(0, seconds - 1 / 60.0)));
        host.Step();
    }
}
