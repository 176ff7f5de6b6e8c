namespace Vesperine.Play;

/// <summary>After the last penalty: pay to play on, or give the level up.</summary>
[UsePrefab("Screens/Gameplay/Level/PenaltyRecoverPopup")]
public sealed class PenaltyRecoverPopup : RoundPopup
{
    private Btn confirmBtn = null!, exitBtn = null!;

    /// <param name="callback">Told once whether the player wants to play on.</param>
    public PenaltyRecoverPopup Init(Action<bool> callback)
    {
        confirmBtn.onClick = () => Answer(true);
        exitBtn.onClick = () => Answer(false);
        return this;

        void Answer(bool confirm)
        {
            if (Dismiss())
            {
                callback(confirm);
            }
        }
    }

    protected override Node BuildDialog() => Ui.Dialog(
        width: 680, PlayUi.Ribbon(TextId.penalty_recoverTitle),
        Ui.Sprite(Art.Play.flower_sad, 170),
        Ui.Paragraph(TextId.penalty_recoverDetails.GetText()),
        Ui.Row(
            Theme.Gap,
            exitBtn = Ui.Button(ButtonStyle.Close, TextId.penalty_recoverExit.GetText()),
            confirmBtn = PlayUi.PricedButton(TextId.penalty_recoverContinue, Constants.skipPenaltyCost)));
}
