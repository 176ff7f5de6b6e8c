namespace Vesperine.Engine;

/// <summary>
/// A line that the player types in. The text slides sideways to keep the caret in view. A double click or the shortcut selects
/// all of it, and what is typed then replaces it.
/// </summary>
public sealed class TextField(TextStyle style, Insets padding) : Selectable, IKeyHandler
{
    private const float CaretWidth = 2.5f;

    // Two presses as close as this, in seconds and in units, are a double click.
    private const float DoubleClickTime = 0.5f, DoubleClickDistance = 6;

    private readonly TextEditor editor = new();
    private Label label = null!;
    private Node caret = null!, viewport = null!, selection = null!;
    private Image selectionBand = null!;
    private float blinkStart;
    private (float Time, Vector2 Position)? lastPress;

    /// <summary>Raised when the field loses the keyboard, by Enter, Escape or a tap elsewhere.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Setting it puts the caret at the end; what lies beyond <see cref="MaxLength"/> is left out.</summary>
    public string Text
    {
        get => editor.Text;
        set
        {
            editor.Text = value;
            label.Text = editor.Text;
        }
    }

    /// <summary>The most characters that the field takes; what is typed or pasted beyond it is left out.</summary>
    public int MaxLength
    {
        get => editor.MaxLength;
        set
        {
            editor.MaxLength = value;
            label.Text = editor.Text;
        }
    }

    public bool IsAllSelected => editor.IsAllSelected;

    /// <summary>The band behind selected text; a pale shade of the text's colour unless set.</summary>
    public Color SelectionColor { get => selectionBand.Color; set => selectionBand.Color = value; }

    private bool IsFocused => Input.Focused == this;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (!IsInteractable)
        {
            return;
        }

        (Input.Focused, blinkStart) = (this, Time.Now);
        var isDouble = lastPress is { } last && Time.RealTime - last.Time <= DoubleClickTime
            && Vector2.Distance(last.Position, e.Position) <= DoubleClickDistance;
        if (isDouble)
        {
            editor.SelectAll();
            lastPress = null;
        }
        else
        {
            editor.MoveCaretTo(label.Node.ToLocal(e.Position).X, style);
            lastPress = (Time.RealTime, e.Position);
        }
    }

    public void OnText(string text) => Edit(() => editor.Insert(text));

    public void OnKey(Key key)
    {
        if (key is Key.Enter or Key.Escape)
        {
            Input.Focused = null;
        }
        else
        {
            Edit(() => editor.Press(key));
        }
    }

    public void OnBlur() => EditEnded?.Invoke(Text);

    protected override Node Build()
    {
        caret = new Node().Sized(CaretWidth, style.Size * 1.1f).At(Anchor.Left).Hidden();
        caret.Add(new Image { IsSolid = true, Color = style.Color });
        selection = new Node().At(Anchor.Left).Hidden();
        selection.Add(selectionBand = new Image { IsSolid = true, Color = style.Color.WithAlpha(0.25f) });
        label = new Node("", caret).At(Anchor.Left).Add(new Label(style) { Literal = true });

        // Beside the text and before it, so that the band lies behind the letters.
        viewport = new Node("", selection, label) { Clips = true }.Fill(padding);
        return new Node("", viewport);
    }

    protected override void OnUpdate()
    {
        var selected = IsFocused && editor.IsAllSelected;
        selection.Active = selected;
        if (selected)
        {
            selection.Sized(label.Node.ActualSize.X, style.Size * 1.25f);
        }

        caret.Active = IsFocused && !selected && (Time.Now - blinkStart) % 1 < 0.6f;
        var x = IsFocused ? editor.CaretX(style) : 0;
        caret.Position = new Vector2(x, 0);
        label.Node.Position = selection.Position = new Vector2(MathF.Min(0, viewport.ActualSize.X - CaretWidth - x), 0);
    }

    private void Edit(Action edit)
    {
        edit();
        blinkStart = Time.Now;
        label.Text = Text;
    }
}
