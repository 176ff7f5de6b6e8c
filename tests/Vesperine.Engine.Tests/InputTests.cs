/*
 * Checks how pointer, wheel and key input finds its node and what comes of it. The buttons log
 * their events in Calls, such as "down play" or "click play", and the tests compare that log in
 * order. Input goes in through the host's helpers, or straight to Stage.Input where a test needs
 * something to happen between press and release; then Host.Step must follow before the outcome is
 * checked.
 */
namespace Vesperine.Engine.Tests;

public sealed class InputTests : StageTest
{
    [Fact]
    public void ATapFindsItsControlInAScrolledClippedRotatedList()
    {
        var list = List().Rotated(90);
        // Three rows fill the height of 120, so a row is 40 high and 200 scrolls past rows 0 to 4.
        list.Offset = 200;
        Host.Step();

        // Turned clockwise, the list's top is on the right: rows 5, 6 and 7 show from right to left.
        var middle = Display.Size / 2;
        Host.TapAt(middle + new Vector2(40, 0));
        Host.TapAt(middle + new Vector2(-40, 45));
        // This tap and the next miss: the turned list reaches 60 to either side of the middle and
        // 50 up and down, so 80 and 55 lie outside the clip.
        Host.TapAt(middle + new Vector2(80, 0));
        Host.TapAt(middle + new Vector2(0, 55));

        // By name, as scenarios tap: a row that the clip hides can't be tapped.
        Host.Tap("row6");
        Assert.False(HeadlessHost.CanTap(Scene.Find("row9")!));

        Assert.Equal(["click row5", "click row7", "click row6"], Calls.Where(call => call.StartsWith("click")));
    }

    [Fact]
    public void ADragScrollsWithInertiaAndGivesNoClickButAWobbleDoes()
    {
        var list = List();
        List<float> positions = [];
        list.ValueChanged += positions.Add;
        Host.Step();
        // The first value reported is 1, which stands for the top; the wheel at the end of the
        // test reaches 0, the bottom.
        Assert.Equal([1], positions);

        var middle = Display.Size / 2;
        // Moving 5 still counts as a click. The 50 of the next drag scrolls instead, so row1 gets
        // its down and up but no click.
        Host.Drag(middle, middle - new Vector2(0, 5));
        Host.Drag(middle, middle - new Vector2(0, 50));
        var atRelease = list.Offset;
        Host.Wait(3);

        Assert.Equal(["down row1", "up row1", "click row1", "down row1", "up row1"], Calls);
        Assert.InRange(atRelease, 50, 60);
        // The list went on moving after the release, but not beyond its range.
        Assert.InRange(list.Offset, 100, list.Range);

        // The wheel acts on what lies under the pointer, so the pointer is put over the list
        // first.
        Host.Stage.Input.MouseMove(middle);
        Host.Stage.Input.Wheel(new Vector2(0, -50));
        Host.Step();
        Assert.Equal(0, positions[^1]);
    }

    [Fact]
    public void HitsComeFrontFirstByLayerAndBubbleToParents()
    {
        // Added first, yet hit before "screen" because of its layer. The icon takes the hit in
        // front, and the click passes up to its parent, the popup.
        Scene.Add(Button("popup").OnLayer(Layer.Popups).Holding(new Node("icon").Sized(20).Blocking()));
        Scene.Add(Button("screen"));

        Assert.Equal(["icon", "popup", "screen"], Input.Raycast(Display.Size / 2).Select(node => node.Name));
        Host.TapAt(Display.Size / 2);
        Assert.Contains("click popup", Calls);
    }

    [Fact]
    public void ATapGoesToWhatWasPressedThoughAPopupOpensOverItAndNotWhenThePointerSlidesOff()
    {
        Scene.Add(Button("play"));
        var middle = Display.Size / 2;
        Host.Stage.Input.MouseDown(PointerButton.Left, middle);
        Host.Step();
        // Opens between press and release. The release still belongs to "play", so the popup gets
        // no event from this tap.
        Scene.Add(Button("popup").OnLayer(Layer.Popups));
        Host.Step();
        Host.Stage.Input.MouseUp(PointerButton.Left, middle);
        Host.Step();

        // The press lands on the popup, which now lies on top. It still receives the release after
        // the pointer has left it, but no click.
        Host.Drag(middle, middle + new Vector2(200, 0));

        Assert.Equal(["down play", "up play", "click play", "down popup", "up popup"], Calls);
    }

    [Fact]
    public void TransparentPixelsLetThePointerThrough()
    {
        var disc = Sprite.FromSvg(
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><circle cx="5" cy="5" r="5"/></svg>""");
        Scene.Add(Button("disc").Sized(100)).Node.Add(new Image { Sprite = disc, HitAlpha = 0.5f });

        Assert.Single(Input.Raycast(Display.Size / 2 + new Vector2(45, 0)));
        // 45 both ways is about 64 from the centre: inside the 100 wide button, but outside the
        // disc's radius of 50.
        Assert.Empty(Input.Raycast(Display.Size / 2 + new Vector2(45, 45)));
    }

    [Fact]
    public void AWorldIsTappedThroughItsCamera()
    {
        var camera = new Camera { Position = new Vector2(3000, 360) };
        var point = Button("point").Offset(3200, 460);
        Scene.Add(new Node("world", point) { Camera = camera });
        Host.Resize(1024, 768);

        AssertNear(new Vector2(3200, 460), point.Node.WorldPosition);
        // The point lies (200, 100) from the camera in world units. In a window of 4:3 the display
        // is 960 units high and the world is enlarged by 960 / 720, so the tap goes (267, 133)
        // from the middle.
        Host.TapAt(Display.Size / 2 + new Vector2(200, 100) * (960f / 720));
        Assert.Contains("click point", Calls);
    }

    [Fact]
    public void ATextFieldEditsWholeCharactersAndPastesOneLine()
    {
        var field = Scene.Add(Component.Make(new TextField(Style, 4)).Sized(200, 40));
        field.EditEnded += Calls.Add;
        Host.Tap(field);

        // Four characters to the user, though the accented e and the emoji take two chars each.
        // After Left the caret stands before ß, and the two Backspaces remove the emoji and then
        // the e with its accent.
        Host.Type("Яe\u0301😀ß");
        Host.Press(Key.Left);
        Host.Press(Key.Backspace);
        Host.Press(Key.Backspace);
        Host.Clipboard = "12\n3456789";
        Host.Press(Key.Paste);
        Host.Press(Key.Enter);
        // Enter has ended the edit, so this must neither change the text nor be logged.
        Host.Type("unheard");

        Assert.Equal(["Я123456789ß"], Calls);
        Assert.Equal(Calls[0], field.Text);
    }

    [Fact]
    public void ATextFieldTakesNoMoreThanItsLimitAndWhatIsTypedOverASelectionReplacesIt()
    {
        var field = Scene.Add(Component.Make(new TextField(Style, 4)).Sized(200, 40));
        field.MaxLength = 5;
        field.Text = "Wilhelmina";
        Assert.Equal("Wilhe", field.Text);

        Host.Tap(field);
        Host.Press(Key.Backspace);
        // Backspace left "Wilh", so there is room for one character. The e with its accent fills
        // it, which shows that the limit counts whole characters, not chars; the rest and the "q"
        // are refused.
        Host.Clipboard = "e\u0301😀xyz";
        Host.Press(Key.Paste);
        Host.Type("q");
        Assert.Equal("Wilhe\u0301", field.Text);

        Host.Press(Key.SelectAll);
        Assert.True(field.IsAllSelected);
        // Replaces everything selected. The selection is then gone, so the "i" goes in before the
        // last letter: "Anin".
        Host.Type("Ann");
        Host.Press(Key.Left);
        Host.Type("i");
        Assert.Equal(("Anin", false), (field.Text, field.IsAllSelected));

        var point = field.Node.ScreenRect.Center;
        // Keeps the tap that follows from pairing with an earlier one. Two taps in quick
        // succession select all; with a second between them, as at the end, they don't.
        Host.Wait(1);
        Host.TapAt(point);
        Assert.False(field.IsAllSelected);
        Host.TapAt(point);
        Assert.True(field.IsAllSelected);
        Host.Press(Key.Backspace);
        Assert.Equal("", field.Text);

        field.Text = "Bo";
        Host.TapAt(point);
        Host.Wait(1);
        Host.TapAt(point);
        Assert.False(field.IsAllSelected);
    }

    [Fact]
    public void ATapPutsTheCaretBetweenLettersWhereTheyAreDrawnAlsoWhereOtherFontsDrawThem()
    {
        var field = Scene.Add(Component.Make(new TextField(Style, 4)).Sized(400, 40));
        (string, string)[] cuts =
            [("Ana Բա", "րեւ\u0378x"), ("Ana Բա\u200Dրեւ", "\u0378x"), ("Ana Բարեւ\u0378", "x")];
        foreach (var (before, after) in cuts)
        {
            field.Text = before + after;
            var width = new Label(Style) { Text = before, Literal = true }.Measure(float.PositiveInfinity).X;
            // The text starts 4 inside the field's left edge. The label measures the part before
            // the cut, so field and label must agree on widths.
            Host.TapAt(new Vector2(field.Node.ScreenRect.X + 4 + width, field.Node.ScreenRect.Center.Y));
            Host.Type("|");
            Assert.Equal(before + "|" + after, field.Text);
        }
    }

    /// <summary>
    /// Twenty rows in a view 100 wide and 120 high, far more than fit, so that there is something
    /// to scroll.
    /// </summary>
    private ScrollView List()
    {
        var rows = new Node("", [.. Enumerable.Range(0, 20).Select(i => Button($"row{i}").Node)])
            .Add(new LineLayout(vertical: true));
        return Scene.Add(Component.Make(new ScrollView(rows)).Sized(100, 120));
    }
}
