/*
 * Stacks two complete faces, each with its own caption, of which SetActive shows exactly one; no
 * tap handler here calls it, so the holder of the button has to.
 */
namespace Vesperine.Framework;

/// <summary>One of the <see cref="TabButtons"/>: paper at rest, blue when its page shows.</summary>
public sealed class TabBtn : Btn
{
    private Node commonBg = null!, activeBg = null!;
    private Label commonText = null!, activeText = null!;

    public bool isActive { get; private set; }

    /// <summary>
    /// Both captions get the same text, so a swap of faces leaves the wording alone and either one
    /// can answer the getter.
    /// </summary>
    public string text { get => activeText.Text; set => activeText.Text = commonText.Text = value; }

    public void SetActive(bool active)
    {
        isActive = activeBg.Active = active;
        commonBg.Active = !active;
    }

    protected override Node Build()
    {
        return Ui.Stack(
                commonBg = Face(ButtonStyle.Paper, commonText = Ui.Heading(size: 24).Tinted(Theme.SoftInk)),
                activeBg = Face(ButtonStyle.Neutral, activeText = Ui.Outlined(size: 24)).Hidden())
            .Sized(240, 58);

        static Node Face(ButtonStyle style, Label caption) =>
            Ui.Sprite(style.Face).Fill().Holding(caption.Fill(new Insets(14, 0, 14, Theme.Lip)));
    }
}
