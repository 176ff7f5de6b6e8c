/*
 * Draws a two-state switch and flips it on a tap. Build lays the on and off backgrounds over each
 * other with the knob above them, and SetValue changes the value, shows the matching background
 * and moves the knob in one step. OnCreate applies the initial value and then hooks the tap, which
 * either flips the value first or leaves that to the owner's callback.
 */
namespace Vesperine.Framework;

/// <summary>An on/off switch: a knob in a track that turns green.</summary>
public sealed class Switch : Component
{
    /// <summary>When false, a tap only calls <see cref="onClick"/>, and the owner sets the value.</summary>
    public bool switchOnClick = true;
    public Action? onClick;

    private const float KnobSize = 44;

    private static readonly Sprite onTrack = Shapes.Rounded(Theme.Green, Color.Hex("#9BDB55"), Shapes.FullyRound, Theme.Ink);

    private Label onText = null!, offText = null!;
    private Node onBg = null!, offBg = null!, handle = null!;
    private Btn selfBtn = null!;

    public bool value { get; private set; }

    public Btn btn => selfBtn;

    /// <summary>Shows a value without calling <see cref="onClick"/>.</summary>
    public void SetValue(bool value)
    {
        this.value = onBg.Active = value;
        offBg.Active = !value;
        // The knob's parent is inset by half a knob at both ends, so across a width of 124 the
        // anchor travels from 22 to 102.
        handle.AnchorMin = handle.AnchorMax = value ? Anchor.Right : Anchor.Left;
    }

    protected override Node Build()
    {
        onText = Ui.Outlined(TextId.universal_toggle_on.GetText(), 20).Fill(new Insets(12, 0, KnobSize + 4, 0));
        offText = Ui.Outlined(TextId.universal_toggle_off.GetText(), 20).Fill(new Insets(KnobSize + 4, 0, 12, 0));
        handle = Ui.Sprite(ButtonStyle.Paper.RoundFace).Sized(KnobSize, KnobSize + 4);
        var track = Ui.Stack(
            onBg = Ui.Sprite(onTrack).Fill().Holding(onText),
            offBg = Ui.Sprite(Shapes.Track).Fill().Holding(offText),
            Ui.Stack(handle).Fill(new Insets(KnobSize / 2, 0)));
        return selfBtn = Ui.Tappable(track.Sized(124, 42));
    }

    protected override void OnCreate()
    {
        SetValue(value);
        selfBtn.onClick += () =>
        {
            if (switchOnClick)
            {
                SetValue(!value);
            }

            // Runs after the flip, so with switchOnClick set the callback already reads the new
            // value.
            onClick?.Invoke();
        };
    }
}
