/*
 * Keeps an "on" and an "off" groove stacked in the same place and shows one of them at a time, so
 * a change of value rebuilds nothing. Build makes the nodes, OnCreate brings them into line with
 * the value and wires the tap, and later changes go through SetValue. SetValue writes to those
 * nodes, so it must not run before Build.
 */
namespace Vesperine.Framework;

/// <summary>An on/off switch: a knob in a groove that is green when on.</summary>
public sealed class Switch : Component
{
    private const float Width = 136, Height = 50, KnobSize = 54, CaptionSize = 21;

    private static readonly Sprite onGroove = Shapes.Rounded(Theme.Green, Color.Hex("#8FD24E"), Shapes.FullyRound, Theme.Ink);

    private Label onText = null!, offText = null!;
    private Node onBg = null!, offBg = null!, handle = null!;
    private Btn selfBtn = null!;

    /// <summary>Raised by a tap, after the value has changed; never by <see cref="SetValue"/>.</summary>
    public event Action? onClick;

    public bool value { get; private set; }

    /// <summary>Off, a tap only raises <see cref="onClick"/> and the owner decides.</summary>
    public bool switchOnClick { get; set; } = true;

    public Btn btn => selfBtn;

    public void SetValue(bool value)
    {
        this.value = value;
        onBg.Active = value;
        offBg.Active = !value;
        // Both anchors go to the same point, so the knob jumps to that end and keeps its size.
        handle.AnchorMin = handle.AnchorMax = value ? Anchor.Right : Anchor.Left;
    }

    protected override Node Build()
    {
        onText = Ui.Outlined(size: CaptionSize).Fill(new Insets(12, 0, KnobSize, 0));
        offText = Ui.Outlined(size: CaptionSize).Fill(new Insets(KnobSize, 0, 12, 0));
        onBg = Ui.Sprite(onGroove).Fill().Holding(onText);
        offBg = Ui.Sprite(Shapes.Track).Fill().Holding(offText);
        handle = Ui.Sprite(ButtonStyle.Paper.RoundFace).Sized(KnobSize, KnobSize + 4);
        // The inset is 54 / 2 - 2 = 25 on each side, which leaves the knob 136 - 50 = 86 to
        // travel.
        var rail = Ui.Stack(handle).Fill(new Insets(KnobSize / 2 - 2, 0));
        return Ui.Stack(selfBtn = Ui.Tappable(Ui.Stack(onBg, offBg, rail).Sized(Width, Height)));
    }

    protected override void OnCreate()
    {
        SetValue(value);
        onText.Text = TextId.universal_toggle_on.GetText();
        offText.Text = TextId.universal_toggle_off.GetText();
        selfBtn.onClick += OnTap;
    }

    private void OnTap()
    {
        if (switchOnClick)
        {
            SetValue(!value);
        }

        onClick?.Invoke();
    }
}
