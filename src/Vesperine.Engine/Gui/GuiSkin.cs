/*
 * Paints GUI elements on a Skia canvas and holds the measures, in GUI units, that the surface also
 * uses for its pointer arithmetic. Draw sets the opacity from the element, then chooses a routine
 * by its kind; a kind without a case draws nothing. The routines get their colours through Paint,
 * which reconfigures one shared SKPaint, so a returned paint holds only until the next call.
 * DrawScrollBars stands apart because the bars must go over a view's finished children.
 */
using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>The measures and the look of the immediate-mode GUI: light text and flat plates, for a dark ground.</summary>
internal sealed class GuiSkin(string font) : IDisposable
{
    public const float ControlHeight = 21, LineHeight = 15, Gap = 3, Padding = 6, BarWidth = 12, MildCondensing = 0.88f;

    private const float FontSize = 12, Baseline = 15, Radius = 4;

    // The typeface lacks it, so it is drawn.
    private const char Tick = '✓';

    private static readonly Color Ink = Color.Hex("#EEF3F5"), Title = Color.Hex("#F2C14E"), Accent = Color.Hex("#2F86BD");
    private static readonly Color Face = Color.Hex("#44606F"), Edge = Color.Hex("#6B8998"), Well = Color.Hex("#0D181E");

    private readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    private float opacity = 1;

    public TextStyle Style { get; } = new(font, FontSize, Ink);

    /// <summary>How far a field's text has slid to the left, to keep the caret in view.</summary>
    public static float Slide(GuiElement field, float caretX) => MathF.Max(0, caretX - (field.Rect.Width - 2 * Padding));

    public float WidthOf(string text) => Fonts.MeasureOwn(font, text) * FontSize;

    /// <param name="light">Above zero for a hovered control, below for a pressed one.</param>
    /// <param name="caretX">Set for the text field that has the keyboard.</param>
    public void Draw(SKCanvas canvas, GuiElement element, float light, float? caretX)
    {
        opacity = element.Enabled ? 1 : 0.4f;
        var rect = element.Rect;
        switch (element.Kind)
        {
            case GuiKind.Label:
                // A text that starts with a bracket counts as a heading; an empty text does not
                // match.
                DrawLines(canvas, element.Lines, rect, element.Text is ['[', ..] ? Title : Ink);
                break;
            case GuiKind.Box:
                DrawPlate(canvas, rect, Well.WithAlpha(0.85f), Edge);
                DrawLines(canvas, element.Text.Split('\n'), Inset(rect, Padding), Ink, align: 0.5f);
                break;
            case GuiKind.Button:
                DrawPlate(canvas, rect, Lit(element.IsOn ? Accent : Face, light), Edge);
                DrawLines(canvas, element.Lines, Inset(rect, 2), Ink, align: 0.5f);
                break;
            case GuiKind.Toggle:
                DrawToggle(canvas, element, light);
                break;
            case GuiKind.TextField:
                DrawField(canvas, element, caretX);
                break;
        }
    }

    public void DrawScrollBars(SKCanvas canvas, GuiElement view)
    {
        // The child drawn last may have been disabled, which leaves the opacity at 0.4.
        opacity = 1;
        for (var axis = 0; axis < 2; axis++)
        {
            if (view.ScrollRange[axis] > 0)
            {
                // For a view 200 high with content of 800, a quarter is shown: the thumb is 50
                // long, and a scroll of 600 puts it 150 down, so that it ends at the view's edge.
                var shown = view.Rect.Size[axis] / view.ContentSize[axis];
                var size = view.Rect.Size.WithElement(1 - axis, BarWidth - 2);
                // Along its own axis the track starts at the view's corner; across it, 12 units
                // before the far edge.
                var corner = view.Rect.Position + (view.Rect.Size - new Vector2(BarWidth)).WithElement(axis, 0);
                DrawPlate(canvas, new Rect(corner, size), Well, Well);
                corner[axis] += view.Scroll[axis] * shown;
                DrawPlate(canvas, new Rect(corner, size.WithElement(axis, size[axis] * shown)), Face, Edge);
            }
        }
    }

    public void Dispose() => paint.Dispose();

    private static Rect Inset(Rect rect, float sides) => rect with { X = rect.X + sides, Width = rect.Width - 2 * sides };

    private static Color Lit(Color color, float light) => Color.Lerp(color, light < 0 ? Color.Black : Color.White, MathF.Abs(light));

    private void DrawToggle(SKCanvas canvas, GuiElement toggle, float light)
    {
        var rect = toggle.Rect;
        var box = new Rect(rect.X, rect.Y + 3, 15, 15);
        DrawPlate(canvas, box, Lit(toggle.IsOn ? Accent : Well, light), Edge);
        if (toggle.IsOn)
        {
            DrawTick(canvas, box.Center);
        }

        DrawLines(canvas, toggle.Lines, rect with { X = rect.X + ControlHeight, Width = rect.Width - ControlHeight }, Ink);
    }

    private void DrawField(SKCanvas canvas, GuiElement field, float? caretX)
    {
        var rect = field.Rect;
        DrawPlate(canvas, rect, Well, caretX is null ? Edge : Title);
        var left = rect.X + Padding - Slide(field, caretX ?? 0);
        canvas.Save();
        // A slid text reaches beyond the field on the left, and a long one on the right.
        canvas.ClipRect(Inset(rect, 2));
        canvas.DrawText(field.Text, left, rect.Y + Baseline, SKTextAlign.Left, Fonts.Get(font, FontSize), Paint(Ink));
        if (caretX is { } x)
        {
            canvas.DrawRect(left + x, rect.Y + 4, 1.2f, ControlHeight - 8, Paint(Title));
        }

        canvas.Restore();
    }

    // A line that is too long for its control is condensed to fit.
    private void DrawLines(SKCanvas canvas, IEnumerable<string> lines, Rect rect, Color color, float align = 0)
    {
        // The index is taken before empty lines are dropped, so they still hold their row: with
        // one empty line between two others, the last lands 30 units below the first.
        foreach (var (index, line) in lines.Index().Where(entry => entry.Item.Length > 0))
        {
            // The width is that of the whole line, tick included, although the letters are drawn
            // without it.
            var (letters, width) = (line.TrimEnd(Tick), WidthOf(line));
            var fit = MathF.Min(1, rect.Width / width);
            canvas.Save();
            // Moving comes before scaling, so the squeeze leaves the start in place. A line of 120
            // in a width of 90 gets a fit of 0.75 and starts at the left edge; one of 60 in 100,
            // centred, starts 20 in.
            canvas.Translate(MathF.Round(rect.X + (rect.Width - width * fit) * align), rect.Y + Baseline + index * LineHeight);
            canvas.Scale(fit, 1);
            canvas.DrawText(letters, 0, 0, SKTextAlign.Left, Fonts.Get(font, FontSize), Paint(color));
            if (letters != line)
            {
                DrawTick(canvas, new Vector2(width - 3, -4));
            }

            canvas.Restore();
        }
    }

    private void DrawTick(SKCanvas canvas, Vector2 at)
    {
        canvas.DrawLine(at.X - 4, at.Y, at.X - 1, at.Y + 3, Paint(Ink, stroke: 2));
        // Relies on the paint that the line above has just set up.
        canvas.DrawLine(at.X - 1, at.Y + 3, at.X + 4, at.Y - 3, paint);
    }

    private void DrawPlate(SKCanvas canvas, Rect rect, Color fill, Color edge)
    {
        canvas.DrawRoundRect(rect, Radius, Radius, Paint(fill));
        // A stroke lies half on each side of its path, so a path half a unit inside keeps the edge
        // within the plate.
        canvas.DrawRoundRect(Rect.FromCenter(rect.Center, rect.Size - Vector2.One), Radius, Radius, Paint(edge, stroke: 1));
    }

    /// <summary>
    /// The opacity multiplies the colour's own alpha: the 0.85 of a box becomes 0.34 when it is
    /// disabled.
    /// </summary>
    private SKPaint Paint(Color color, float stroke = 0)
    {
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (color.WithAlpha(color.A * opacity), stroke > 0, stroke);
        return paint;
    }
}
