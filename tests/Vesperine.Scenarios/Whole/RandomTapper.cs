using Vesperine.Play;

namespace Vesperine.Scenarios;

/// <summary>
/// A restless player: taps anywhere, often twice, without waiting for anything to finish. Half the taps go to a control
/// that is there to be tapped, so that the tapper gets around the game.
/// </summary>
internal sealed class RandomTapper(Random choices)
{
    /// <summary>How long a screen may offer nothing to tap before it counts as stuck.</summary>
    public const double LongestDeadEnd = 90;

    public int Taps { get; private set; }

    public int DoubleTaps { get; private set; }

    /// <summary>The kinds of popup and screen that the tapper got to.</summary>
    public HashSet<string> Seen { get; } = [];

    /// <summary>Taps until so much time has passed, and fails as soon as the game offers no way on for too long.</summary>
    public void TapFor(GameRun game, double seconds)
    {
        var end = Time.Now + seconds;
        var lastWayOn = Time.Now;
        while (Time.Now < end && !game.HasQuit)
        {
            var controls = WaysOn(game).ToList();
            Seen.UnionWith(Scene.FindAll<BasePopup>().Select(popup => popup.GetType().Name));
            if (IsPictureInPlay())
            {
                Seen.Add(nameof(PictureView));
            }

            if (controls.Count > 0 || IsPictureInPlay())
            {
                lastWayOn = Time.Now;
            }

            Assert.True(
                Time.Now - lastWayOn < LongestDeadEnd,
                $"Nothing to tap for {LongestDeadEnd} s; on top: {string.Join(", ", Tops(game))}");

            var point = controls.Count > 0 && choices.NextDouble() < 0.5
                ? controls[choices.Next(controls.Count)].ScreenRect.Center
                : new Vector2(choices.NextSingle(), choices.NextSingle()) * Display.Size;
            Tap(game, point);
            if (choices.NextDouble() < 0.3)
            {
                game.Step(choices.Next(3));
                Tap(game, point);
                DoubleTaps++;
            }

            // Mostly in the middle of what the last tap began.
            game.Step(choices.NextDouble() < 0.8 ? choices.Next(1, 10) : choices.Next(30, 300));
        }
    }

    private static IEnumerable<Node> WaysOn(GameRun game) =>
        Scene.FindAll<Selectable>().Select(control => control.Node).Where(HeadlessHost.CanTap);

    private static bool IsPictureInPlay() => Scene.Find<PictureView>() is { viewState: PictureView.State.Play };

    private static IEnumerable<string> Tops(GameRun game) =>
        Scene.FindAll<BasePopup>().Select(popup => $"{popup.Node.Path} ({popup.state})").DefaultIfEmpty("no popup");

    private void Tap(GameRun game, Vector2 point)
    {
        game.Stage.Input.MouseDown(PointerButton.Left, point);
        game.Stage.Input.MouseUp(PointerButton.Left, point);
        game.Step();
        Taps++;
    }
}
