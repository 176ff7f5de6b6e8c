namespace Vesperine.Engine;

/// <summary>A line that the player types in. The text slides sideways to keep the caret in view.</summary>
public sealed class TextField(TextStyle style, Insets padding) : Selectable, IKeyHandler
{
    private const float CaretWidth = 2.5f;

    private readonly TextEditor editor = new();
    private Label label = null!;
    private Node caret = null!, viewport = null!;
    private float blinkStart;

    /// <summary>Raised when the field loses the keyboard, by Enter, Escape or a tap elsewhere.</summary>
    public event Action<string>? EditEnded;

    public string Text { get => editor.Text; set => label.Text = editor.Text = value; }

    private bool IsFocused => Input.Focused == this;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsInteractable)
        {
            (Input.Focused, blinkStart) = (this, Time.Now);
            editor.MoveCaretTo(label.Node.ToLocal(e.Position).X, style);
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
        label = new Node("", caret).At(Anchor.Left).Add(new Label(style) { Literal = true });
        viewport = new Node("", label) { Clips = true }.Fill(padding);
        return new Node("", viewport);
    }

    protected override void OnUpdate()
    {
        caret.Active = IsFocused && (Time.Now - blinkStart) % 1 < 0.6f;
        var x = IsFocused ? editor.CaretX(style) : 0;
        caret.Position = new Vector2(x, 0);
        label.Node.Position = new Vector2(MathF.Min(0, viewport.ActualSize.X - CaretWidth - x), 0);
    }

    private void Edit(Action edit)
    {
        edit();
        blinkStart = Time.Now;
        label.Text = Text;
    }
}
