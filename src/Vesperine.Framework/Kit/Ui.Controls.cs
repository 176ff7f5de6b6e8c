namespace Vesperine.Framework;

public static partial class Ui
{
    public const float ReactionSeconds = 0.09f;

    /// <summary>A raised button that grows with its caption, unless it is given a size. Icons go before the caption.</summary>
    public static BtnText Button(ButtonStyle style, string text = "", params Node?[] icons)
    {
        var caption = Outlined(text, 28);
        var button = Raised(new BtnText { buttonText = caption }, style, Row(10, [.. icons, caption]));
        return button.AtLeast(220, Theme.ButtonHeight);
    }

    /// <summary>A round button with a picture on it.</summary>
    public static Btn IconButton(ButtonStyle style, Art icon, float size = 72)
    {
        var face = Sprite(style.RoundFace).Fill().Holding(Sprite(icon, size * 0.58f).Offset(0, -size * 0.04f));
        return Pressable(new Btn(), face, style.RoundFace, ButtonStyle.Disabled.RoundFace).Sized(size, size * 1.06f);
    }

    /// <summary>The red cross at the top-right corner of a <see cref="Dialog"/>.</summary>
    public static Btn CloseButton() =>
        IconButton(ButtonStyle.Close, Art.Icons.close, 58).CenteredAt(Anchor.TopRight, -14, 16).Floating();

    /// <summary>Makes any content a button that swells under the mouse, sinks when pressed and fades when disabled.</summary>
    public static Btn Tappable(Node content) => Pressable(new Btn(), content);

    /// <summary>A raised face around any content, for a button of any class.</summary>
    public static T Raised<T>(T button, ButtonStyle style, Node content)
        where T : Btn
    {
        var face = Panel(style.Face, new Insets(20, 4, 20, 4 + Theme.Lip), content).FillWidth().Flexible();
        Pressable(button, face, style.Face, ButtonStyle.Disabled.Face).Node.Add(new LineLayout(vertical: true));
        return button;
    }

    /// <summary>A place of fixed height for buttons that come and go, so that the dialog keeps its size.</summary>
    public static Node ButtonSlot(params Node?[] buttons) => Stack(buttons).Tall(Theme.ButtonHeight).FillWidth();

    /// <summary>The green seal on whatever is chosen or done.</summary>
    public static Node Tick(float size = 38) =>
        Sprite(ButtonStyle.Go.RoundFace).Sized(size, size * 1.06f).Holding(Sprite(Art.Icons.check, size * 0.6f).Offset(0, -2));

    /// <summary>A clipped, scrolling view of the content; give it a size. The content fills it across the axis.</summary>
    public static ScrollView Scroll(Node content, bool vertical = true) => Component.Make(new ScrollView(content, vertical));

    public static Slider ProgressBar(float width, float height = 30, Sprite? bar = null)
    {
        // The fill keeps its round ends at small values by being at least as wide as it is tall.
        const float inset = 4;
        var thickness = height - 2 * inset;
        var fill = Sprite(bar ?? Shapes.GreenBar).Sized(thickness, 0);
        var track = Sprite(Shapes.Track).Sized(width, height).Holding(Stack(fill).Fill(new Insets(inset + thickness / 2, inset)));
        return track.Node.Add(new Slider(fill) { Interactable = false });
    }

    public static TextField TextField(float width)
    {
        var field = Component.Make(new TextField(Theme.Body, new Insets(16, 4))).Sized(width, 56);
        field.SelectionColor = Theme.Gold.WithAlpha(0.55f);
        field.Node.Add(new Image { Sprite = Shapes.Field });
        return field;
    }

    /// <summary>How a control's face swells under the mouse and sinks when pressed.</summary>
    public static float ScaleOf(ControlState state) =>
        state switch { ControlState.Hovered => 1.05f, ControlState.Pressed => 0.94f, _ => 1 };

    private static T Pressable<T>(T button, Node face, Sprite? normal = null, Sprite? disabled = null)
        where T : Btn
    {
        Tween? motion = null;
        button.StateChanged += state =>
        {
            if (disabled is null)
            {
                face.Alpha = state == ControlState.Disabled ? 0.55f : 1;
            }
            else
            {
                face.Get<Image>()!.Sprite = state == ControlState.Disabled ? disabled : normal;
            }

            motion?.Kill();
            var scale = ScaleOf(state);
            motion = face.Scale.X == scale ? null : face.ScaleTo(scale, ReactionSeconds);
        };
        return Stack(face).Add(button);
    }
}
