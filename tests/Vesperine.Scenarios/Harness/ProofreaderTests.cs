using Vesperine.AppCore;

namespace Vesperine.Scenarios;

public sealed class ProofreaderTests
{
    [Fact]
    public void ItFindsEveryLabelThatCouldNotShipAndPassesTheRest()
    {
        using var host = new HeadlessHost();
        Resources.Mount(typeof(Game).Assembly);
        Scene.Add(new Node("screen",
            Text("tooLong", "Far too many words for a box this small", 60, 20, 0, -300),
            Text("glyphless", "Tee \u4E2D", 200, 40, 0, -250),
            Text("unfinished", "{0} coins", 200, 40, 0, -200),
            Text("upper", "Upper", 200, 40, -300, 0),
            Text("lower", "Lower", 200, 40, -300, 20),
            Text("title", "Title", 200, 40, -300, -60),
            Text("count", "12", 200, 40, -300, -30),
            Frame(Text("cut", "Cut short", 200, 40, 0, 20)),
            Text("covered", "Covered", 200, 40, 300, 200),
            Ui.Sprite(Shapes.Ribbon).Sized(300, 60).Offset(300, 200).Node.Add(new Label(Theme.Body) { Text = "Plated" }).Node)
        { AnchorMin = Anchor.TopLeft, AnchorMax = Anchor.BottomRight });
        host.Step();

        var faults = string.Join('\n', [.. Proofreader.Misprints(), .. Proofreader.Crowding()]);
        Assert.All(
            ["tooLong", "glyphless", "unfinished", "lower", "cut"],
            name => Assert.Contains($"> {name})", faults));
        Assert.DoesNotContain("count", faults);
        Assert.DoesNotContain("Covered", faults);
        Assert.DoesNotContain("Plated", faults);
    }

    private static Node Frame(Node inside) => new("frame", inside) { Size = new(200, 40), Position = new(300, 0), Clips = true };

    private static Node Text(string name, string text, float width, float height, float x, float y) =>
        new Node(name) { Size = new(width, height), Position = new(x, y) }.Add(new Label(Theme.Body) { Text = text }).Node;
}
