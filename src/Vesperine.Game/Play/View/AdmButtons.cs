/*
 * Builds two small grids of buttons and ties them to the Adm methods of the picture view. Those
 * methods check for themselves that a picture is in play, so the buttons need no state and may be
 * tapped at any time. Build creates the buttons that Init wires, so it has to run first.
 */
namespace Vesperine.Play;

/// <summary>The testers' buttons on the play view.</summary>
[UsePrefab("Screens/Gameplay/AdmButtons")]
public sealed class AdmButtons : Component
{
    private Btn nextDiffBtn = null!, completeBtn = null!, winBtn = null!, failBtn = null!, moreBtn = null!;
    private Btn hideBtn = null!, skipBtn = null!, prevBtn = null!, dontGiveUpBtn = null!;
    private Node morePanel = null!;

    public void Init(PictureView view)
    {
        nextDiffBtn.onClick = view.AdmOpenNextRegion;
        completeBtn.onClick = view.AdmOpenAllRegions;
        winBtn.onClick = view.AdmWinRound;
        failBtn.onClick = view.AdmFailRound;
        skipBtn.onClick = view.AdmSkipPicture;
        prevBtn.onClick = view.AdmPrevPicture;
        dontGiveUpBtn.onClick = view.AdmShowDoNotGiveUp;
        // Opens and closes the upper grid, which Build leaves hidden.
        moreBtn.onClick = () => morePanel.Active = !morePanel.Active;
        // Hides the whole component, this button included, so no button here can bring it back.
        hideBtn.onClick = () => this.Hidden();
    }

    protected override Node Build() => Ui.Column(
        4,
        morePanel = Ui.Grid(
            2, 4, prevBtn = Key("Prev"), skipBtn = Key("Skip"), dontGiveUpBtn = Key("Give up?"), hideBtn = Key("Hide")).Hidden(),
        Ui.Grid(
            3, 4,
            nextDiffBtn = Key("Next diff"), completeBtn = Key("Complete"), moreBtn = Key("More"),
            winBtn = Key("Win"), failBtn = Key("Fail")));

    private static Btn Key(string caption) =>
        Ui.Tappable(Ui.Sprite(ButtonStyle.Violet.Face).Sized(72, 36).Holding(Ui.Outlined(caption, 13).Offset(0, -2)));
}
