namespace Vesperine.Screens;

/// <summary>Paper shreds that tumble down the whole window for as long as they are shown.</summary>
public sealed class Confetti : Component
{
    private const int Count = 90;

    private static readonly string[] shapes = ["strip", "curl", "dot", "strip", "star"];
    private static readonly Color[] colors = [Theme.Gold, Theme.Red, Theme.Green, Theme.Blue, Theme.Violet, Theme.Cream];

    private float age;

    protected override Node Build() => Ui.Stack([.. Enumerable.Range(0, Count).Select(Shred)]).Floating();

    protected override void OnUpdate()
    {
        age += Time.Delta;
        var area = Display.Size + new Vector2(80);
        for (var i = 0; i < Count; i++)
        {
            // Irrational steps scatter the shreds evenly without drawing on the game's random source.
            float across = i * 0.618034f % 1, pace = i * 0.414214f % 1, lead = i * 0.732051f % 1;
            var fallen = (age + 1) * (0.22f + 0.16f * pace) - lead;
            var swing = MathF.Sin(age * (2 + 2 * pace) + i);
            var shred = Node.Children[i];
            shred.Position = (new Vector2(across, MathF.Max(0, fallen) % 1) - Anchor.Center) * area + new Vector2(24 * swing, 0);
            shred.Rotation = i * 47 + 50 * swing;
            shred.Scale = new Vector2(MathF.Cos(age * 5 + i), 1);
        }
    }

    private static Node Shred(int index) =>
        Ui.Sprite($"Confetti/{shapes[index % shapes.Length]}").Tinted(colors[index % colors.Length]).Scaled(0);
}
