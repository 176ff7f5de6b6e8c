/*
 * Runs the callback in passes and keeps the latest as the state that drawing and hit tests read.
 * Refresh replaces it on each late update, and before a click or an edit takes effect. An input
 * turns into a GuiAction, which Deliver hands to a pass of its own before it refreshes again.
 * Since each pass collects its elements afresh, the pressed and focused controls are remembered by
 * id. Reading Elements lays out the current pass, so positions must be reached through it.
 */
using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>The screen-sized root of one <see cref="GuiPane"/>: it runs the passes, draws the last and routes input to it.</summary>
internal sealed class GuiSurface(Action onGui, string font)
    : Graphic, IPointerDownHandler, IClickHandler, IDragHandler, IWheelHandler, IKeyHandler
{
    private const float WheelStep = 60, HoverLight = 0.12f, PressLight = -0.25f;

    private readonly GuiSkin skin = new(font);
    private readonly TextEditor editor = new();
    private GuiPass pass = new(null, () => "");
    private bool isArranged;
    /// <summary>
    /// A kind and its count within the pass: the third button has ordinal 2. Another button
    /// described before it would shift that.
    /// </summary>
    private (GuiKind, int)? pressed, focused;
    private (GuiElement View, Vector2 Speed)? dragged;

    /// <summary>The elements of the last pass. They are laid out only when somebody looks.</summary>
    public IReadOnlyList<GuiElement> Elements
    {
        get
        {
            if (!isArranged)
            {
                isArranged = true;
                new GuiLayout(skin).Arrange(pass.Root, ToGui(Display.Size).X);
            }

            return pass.Elements;
        }
    }

    private GuiElement? FocusedField => focused is null ? null : pass.Elements.Find(element => element.Id == focused);

    public Vector2 ToScreen(Vector2 point) => Vector2.Transform(point, pass.ToScreen);

    public void ScrollTo(GuiElement view, Vector2 position) =>
        Deliver(new GuiAction(view.Id, Scroll: Vector2.Clamp(position, Vector2.Zero, view.ScrollRange)));

    public void OnPointerDown(PointerEvent e)
    {
        var control = e.Button == PointerButton.Left ? ControlAt(e.Position) : null;
        pressed = control?.Id;
        if (control is not { Kind: GuiKind.TextField })
        {
            Input.Focused = null;
            return;
        }

        // Read before the next line changes the focus and the text, because the click was aimed at
        // the text as drawn. A field without the keyboard is taken as unslid.
        var slide = focused == control.Id ? GuiSkin.Slide(control, editor.CaretX(skin.Style)) : 0;
        (Input.Focused, focused, editor.Text) = (this, control.Id, control.Text);
        // Undoes the offsets of the drawing: a click at 100 on a field at 50 that has slid by 32
        // lands at 100 - 50 - 6 + 32 = 76 in the text.
        editor.MoveCaretTo(ToGui(e.Position).X - control.Rect.X - GuiSkin.Padding + slide, skin.Style);
    }

    public void OnPointerClick(PointerEvent e)
    {
        // The game has moved on since the last pass, and an action must meet the very controls that it was aimed at.
        Refresh();
        if (ControlAt(e.Position) is { Kind: not GuiKind.TextField } control && control.Id == pressed)
        {
            Deliver(new GuiAction(control.Id));
        }

        pressed = null;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        (pressed, dragged) = (null, null);
        if (ElementAt(e.PressPosition)?.ScrollView is { } view)
        {
            // The content follows the pointer; a bar moves it the other way, and as much faster as it is longer.
            var toEnd = view.Rect.Position + view.Rect.Size - ToGui(e.PressPosition);
            // The lowest 12 units of the view drive X, the rightmost 12 drive Y, and the corner
            // both. With 200 units of view for 800 of content, 10 units along the bar scroll 40.
            var bars = new Vector2(toEnd.Y <= GuiSkin.BarWidth ? 1 : 0, toEnd.X <= GuiSkin.BarWidth ? 1 : 0);
            dragged = (view, bars == Vector2.Zero ? -Vector2.One : bars * view.ContentSize / view.Rect.Size);
        }
    }

    public void OnDrag(PointerEvent e)
    {
        if (dragged is var (view, speed))
        {
            // The distance counts from the press, so it is added to the scroll of the element kept
            // since the drag began; adding it to a later scroll would count the same movement
            // again.
            ScrollTo(view, view.Scroll + (ToGui(e.Position) - ToGui(e.PressPosition)) * speed);
        }
    }

    public void OnWheel(Vector2 notches)
    {
        if (ElementAt(Input.PointerPosition)?.ScrollView is { } view)
        {
            ScrollTo(view, view.Scroll + new Vector2(notches.X, -notches.Y) * WheelStep);
        }
    }

    public void OnKey(Key key)
    {
        if (key is Key.Enter or Key.Escape)
        {
            // Each edit has already been delivered, so neither key has anything to commit.
            Input.Focused = null;
        }
        else
        {
            Edit(() => editor.Press(key));
        }
    }

    public void OnText(string text) => Edit(() => editor.Insert(text));

    public void OnBlur() => focused = null;

    protected internal override bool Covers(Vector2 local, Vector2 size) =>
        ElementAt(local) is { } element && (element.TakesClicks || element.ScrollView is not null);

    protected internal override void Draw(Painter painter, Vector2 size)
    {
        var (canvas, matrix) = (painter.Canvas, pass.ToScreen);
        // This also ensures the layout: the hit test reads Elements, while the drawing below goes
        // straight to pass.Root.
        var hovered = ControlAt(Input.PointerPosition);
        canvas.Save();
        canvas.Translate(matrix.M31, matrix.M32);
        canvas.Scale(matrix.M11);
        Draw(canvas, pass.Root, hovered);
        canvas.Restore();
    }

    protected override void OnLateUpdate() => Refresh();

    protected override void OnDestroy() => skin.Dispose();

    private void Draw(SKCanvas canvas, GuiElement element, GuiElement? hovered)
    {
        if (element.Kind == GuiKind.ScrollView)
        {
            canvas.Save();
            canvas.ClipRect(element.Rect);
            element.Children.ForEach(child => Draw(canvas, child, hovered));
            canvas.Restore();
            skin.DrawScrollBars(canvas, element);
        }
        else if (element.Children.Count > 0)
        {
            element.Children.ForEach(child => Draw(canvas, child, hovered));
        }
        else if (!canvas.QuickReject(element.Rect))
        {
            var light = element != hovered ? 0 : element.Id == pressed ? PressLight : HoverLight;
            skin.Draw(canvas, element, light, element.Id == focused ? editor.CaretX(skin.Style) : null);
        }
    }

    private void Edit(Action edit)
    {
        Refresh();
        if (FocusedField is { } field)
        {
            edit();
            Deliver(new GuiAction(field.Id, editor.Text));
        }
    }

    // The pass that takes an action may stop halfway, so another one follows to show the outcome.
    private void Deliver(GuiAction action)
    {
        // The pass that takes the action is dropped; what counts is what the callback does in
        // response.
        Describe(action);
        Refresh();
    }

    private void Refresh()
    {
        (pass, isArranged) = (Describe(null), false);
        if (FocusedField is { } field)
        {
            // The callback has the last word: if it turned the new text down or changed it, the
            // editor follows.
            editor.Text = field.Text;
        }
        else if (focused is not null)
        {
            Input.Focused = null;
        }
    }

    private GuiPass Describe(GuiAction? action)
    {
        // While the callback runs, the pass field still holds the previous one, so a tooltip is
        // looked up in that layout.
        var next = new GuiPass(action, () => ElementAt(Input.PointerPosition)?.Tooltip ?? "");
        Gui.Running = next;
        Guard.Run(IsActiveAndEnabled ? onGui : null);
        Gui.Running = null;
        return next;
    }

    private Vector2 ToGui(Vector2 screen) => (screen * Display.PixelScale - pass.Origin) / pass.Scale;

    private GuiElement? ElementAt(Vector2 screen)
    {
        var point = ToGui(screen);
        return Elements.LastOrDefault(element => element.Shows(point));
    }

    /// <summary>
    /// Only the topmost element is asked, so a disabled control shields those beneath it.
    /// </summary>
    private GuiElement? ControlAt(Vector2 screen) => ElementAt(screen) is { TakesClicks: true, Enabled: true } hit ? hit : null;
}
