/*
 * Stacks two faces of equal size, each with its own caption, and shows one of them. SetActive
 * changes only the look and the flag; TabButtons calls it when the selection moves.
 */
namespace Vesperine.Framework;

/// <summary>The button of one page: paper while it waits, blue while its page is shown.</summary>
public sealed class TabBtn : Btn
{
    private const float Width = 240, Height = 62, CaptionSize = 25;

    private Node face = null!, commonBg = null!, activeBg = null!;
    private Label commonText = null!, activeText = null!;

    public bool isActive { get; private set; }

    public string text
    {
        get => commonText.Text;
        // Both captions get the same text, so the getter can read either one.
        set => commonText.Text = activeText.Text = value;
    }

    public void SetActive(bool active)
    {
        isActive = active;
        commonBg.Active = !active;
        activeBg.Active = active;
    }

    protected override Node Build()
    {
        commonBg = Face(ButtonStyle.Paper, commonText = Ui.Heading(size: CaptionSize));
        // Hidden at first to agree with isActive, which is false until SetActive is called.
        activeBg = Face(ButtonStyle.Neutral, activeText = Ui.Outlined(size: CaptionSize)).Hidden();
        StateChanged += state => face.ScaleTo(Ui.ScaleOf(state), Ui.ReactionSeconds);
        return Ui.Stack(face = Ui.Stack(commonBg, activeBg).Sized(Width, Height));

        static Node Face(ButtonStyle style, Label caption) =>
            Ui.Sprite(style.Face).Fill().Holding(caption.Fill(new Insets(14, 0, 14, Theme.Lip)));
    }
}
