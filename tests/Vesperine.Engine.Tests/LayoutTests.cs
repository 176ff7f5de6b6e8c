/*
 * Builds small trees of nodes and checks the sizes, positions and label texts that layout gives
 * them. Several tests read a value straight after changing a node, with no Host.Step between, so
 * reading has to bring the layout up to date. The label tests compare what a label shows or
 * measures with the fonts used for it, through WidthOf where a plain width is wanted.
 */
using SkiaSharp;

namespace Vesperine.Engine.Tests;

public sealed class LayoutTests : StageTest
{
    [Fact]
    public void AnchorsFollowTheWindow()
    {
        Node corner = new Node().Sized(100, 50).At(Anchor.BottomRight, -10, -20), sheet = new Node().Fill(new Insets(1, 2, 3, 4));
        Scene.Add(new Node("", corner, sheet).Fill());
        Host.Resize(2560, 1080);

        // The window is 4/3 as wide as 16:9, so the display is about 1706.7 by 720. The corner
        // node is 100 by 50 and is moved by (-10, -20), which puts its top left at (1706.7 - 110,
        // 650).
        AssertNear(new Vector2(1280 * 4 / 3f - 110, 650), corner.ScreenRect.Position);
        AssertNear(new Vector2(1, 2), sheet.ScreenRect.Position);
        // Left and right insets take 1 + 3, top and bottom 2 + 4.
        AssertNear(Display.Size - new Vector2(4, 6), sheet.ActualSize);
    }

    [Fact]
    public void ARowSharesSpareRoomAndForgetsHiddenChildrenAtOnce()
    {
        Node left = new Node().Sized(50), spring = new Node().Flexible(), right = new Node().Sized(30);
        var row = Scene.Add(
            new Node("", left, spring, right).Wide(300).Add(new LineLayout(vertical: false) { Gap = 10, Padding = 5 }));
        // Of 300, the padding takes 10, the two gaps 20 and the fixed nodes 80, which leaves 190.
        // The height is the tallest child's 50 and the padding.
        Assert.Equal((190, 60), (spring.ActualSize.X, row.Node.ActualSize.Y));

        left.Active = false;
        // The hidden child gives up its gap as well: 300 - 10 - 10 - 30 = 250, and the height
        // follows the remaining 30.
        Assert.Equal((250, 40), (spring.ActualSize.X, row.Node.ActualSize.Y));
    }

    [Fact]
    public void AGridCentresItsShortLastRow()
    {
        Node[] cells = [.. Enumerable.Range(0, 3).Select(_ => new Node().Sized(40))];
        var grid = Scene.Add(new Node("", cells).Add(new GridLayout(columns: 2) { Gap = 10 }));

        AssertNear(new Vector2(90), grid.Node.ActualSize);
        // Two cells of 40 and a gap make 90. The lone third cell is centred across, and its middle
        // is 70 from the top, 25 below the grid's middle at 45.
        AssertNear(Display.Size / 2 + new Vector2(0, 25), cells[2].ScreenPosition);
    }

    [Fact]
    public void ALabelWrapsInAColumnShrinksInABoxAndSaysWhenThatIsNotEnough()
    {
        var label = new Node().Add(new Label(Style) { Text = "one two three four five six", Wraps = true });
        Scene.Add(new Node("", label).Wide(120).Add(new LineLayout(vertical: true)));
        Assert.Equal(75, label.Node.ActualSize.Y);

        // With a fixed height the label can no longer grow downwards, so its text shrinks to fit;
        // in 30 by 10 even that does not suffice.
        label.Sized(120, 30);
        Assert.False(label.Overflows);

        label.Sized(30, 10);
        Assert.True(label.Overflows);
    }

    /// <summary>
    /// The text may shrink to 0.8 of its size before letters are dropped. At a width of 10 nothing
    /// but the ellipsis is left, and as that does not fit either, the label reports an overflow.
    /// </summary>
    [Theory]
    [InlineData("Ann Lee", 200, "Ann Lee")]
    [InlineData("Annabel Lee Featherstone", 120, "Annabel Lee…")]
    [InlineData("Annabel Featherstone", 60, "Anna…")]
    [InlineData("Ann Lee", 10, "…")]
    [InlineData("Ana Բարեւ 李李", 80, "Ana Բա…")]
    public void ALabelThatMayNotShrinkFurtherCutsItsLineShortWithAnEllipsis(string text, float width, string shown)
    {
        var label = Scene.Add(new Node().Sized(width, 30).Add(new Label(Style) { Text = text, Ellipsis = true, MinScale = 0.8f }));

        Assert.Equal((shown, shown != text), (label.ShownText, label.IsCut));
        Assert.Equal(width >= 15, !label.Overflows);
        Assert.InRange(label.TextRect.Width, 0, MathF.Max(width, 15) + 0.06f);
        // A text that fits keeps its full size; one that is cut has first been shrunk as far as
        // allowed.
        Assert.Equal(shown == text ? 1 : 0.8f, label.FittedSize / Style.Size, 0.001f);
    }

    [Fact]
    public void AVeryLongTextThatIsCutShortIsLaidOutOnlyAsFarAsALineCanShow()
    {
        // 100,000 visible characters of two chars each. The cut must not part an e from its
        // accent.
        var text = string.Concat(Enumerable.Repeat("e\u0301", 100_000));
        var label = Scene.Add(new Node().Sized(400, 30).Add(new Label(Style) { Text = text, Ellipsis = true }));
        Host.Step();

        Assert.True(label.IsCut && !label.Overflows);
        Assert.EndsWith("e\u0301…", label.ShownText, StringComparison.Ordinal);
        // Even without a limit on the width the line stays bounded, at no more than the font size
        // for each character that a line may hold.
        Assert.InRange(label.Measure(float.PositiveInfinity).X, 0, Label.MostCharactersOnALine * Style.Size);
    }

    /// <summary>
    /// Known tags vanish from the text read back, &lt;br&gt; reads as a space, and a stray closing
    /// tag is dropped. One tag or value that is not understood stays as typed, like
    /// &lt;color=red&gt;, and a literal label keeps everything.
    /// </summary>
    [Theory]
    [InlineData("<color=#F00F>a<size=130%>b</size><br>c", false, "ab c")]
    [InlineData("</color>a<sprite=\"coin\" index=0>", false, "a")]
    [InlineData("1 < 2 <b> <color=red>", false, "1 < 2 <b> <color=red>")]
    [InlineData("<size=400>Eve<br>", true, "<size=400>Eve<br>")]
    public void MarkupIsAppliedUnlessUnknownOrLiteral(string text, bool literal, string read)
    {
        var style = Style with { InlineSprites = _ => Sprite.FromTexture(new Texture(1, 1, [Color.White])) };
        Assert.Equal(read, new Label(style) { Text = text, Literal = literal }.PlainText);
    }

    [Fact]
    public void ANameIsMeasuredInOurFontWhereItHasTheLettersElseInTheLikestFontOfTheSystemElseAsMarks()
    {
        // Ours lacks Armenian, which the Debian package fonts-dejavu-core has; no font has a code point that is not assigned. The
        // ruble sign, which DejaVu has too, stays ours: a barred P.
        var path = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";
        Assert.True(File.Exists(path), "The engine's tests need the DejaVu fonts: the Debian package fonts-dejavu-core.");
        // Hinting off and linear metrics keep the letter widths unrounded, so that they can match
        // the label's to two decimals.
        using var dejaVu = new SKFont(SKTypeface.FromFile(path), Style.Size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
        };
        Assert.False(Fonts.HasGlyphs(Style.Font, "Բարեւ"));

        Assert.Equal(Fonts.Get(Style.Font, Style.Size).MeasureText("Жанна P"), WidthOf("Жанна ₽"), 2);
        Assert.Equal(dejaVu.MeasureText("Բարեւ"), WidthOf("Բարեւ"), 2);
        Assert.Equal(Fonts.Get(Style.Font, Style.Size).MeasureText("\uFFFD\uFFFD"), WidthOf("\u0378\u0378"), 2);
        var parts = WidthOf("Жанна ") + WidthOf("Բարեւ") + WidthOf("\u0378");
        // The joiner U+200D adds no width and does not split the word: the whole is as wide as its
        // three runs, each measured in its own font.
        Assert.Equal(parts, WidthOf("Жанна Բա\u200Dրեւ\u0378"), 2);
        Assert.Equal("Жанна Բարեւ\u0378", new Label(Style) { Text = "Жанна Բա\u200Dրեւ\u0378" }.PlainText);
    }

    /// <summary>
    /// Literal, so that no markup is read, and without a limit on the width, so that nothing wraps
    /// or shrinks.
    /// </summary>
    private static float WidthOf(string text) =>
        new Label(Style) { Text = text, Literal = true }.Measure(float.PositiveInfinity).X;
}
