/*
 * Fills a dialog with the title, explanation and picture that belong to the competition's target,
 * and closes it on either of its two buttons.
 */
namespace Vesperine.Events;

/// <summary>Explains a competition to a player who is not in a group yet.</summary>
[UsePrefab("Popup/CompetitionQualificationPopup")]
public sealed class CompetitionQualificationPopup : EventPopup
{
    private Label titleText = null!, mainText = null!;
    private Image picture = null!;
    private Btn closeBtn = null!;
    private BtnText mainBtn = null!;

    public CompetitionQualificationPopup Init(HappeningMeta meta)
    {
        // The target picks both competition texts and the picture below, so a meta without a
        // competition has to be refused before anything is filled in.
        var target = Requirements.RequireNotNull(meta.competition, "Not a competition").target;
        titleText.Text = target.Title();
        mainText.Text = target.Explanation();
        picture.Sprite = AppAssets.instance.GetCompetitionTargetAssets(target).backgroundPic;
        mainBtn.text = TextId.universal_button_continue.GetText();
        CloseOn(closeBtn, mainBtn);
        Initialized();
        return this;
    }

    protected override Node Build() =>
        Ui.Dialog(672, titleText = Ui.Ribbon(),
            picture = Ui.Sprite().Sized(600, 240).Holding(Flourish.Twinkles((-44, -66), (56, -10), (-66, 24))),
            mainText = Ui.Paragraph(),
            mainBtn = Ui.Button(ButtonStyle.Go),
            closeBtn = Ui.CloseButton());
}
