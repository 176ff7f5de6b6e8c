namespace Vesperine.Play;

/// <summary>The number of one picture of the round; bold for the picture on the board.</summary>
[UsePrefab("Screens/Gameplay/Level/PictureNumber")]
public sealed class PictureNumber : Component
{
    private static readonly Color activeClr = Color.Hex("#AB451D"), inactiveClr = Color.Hex("#AB451D40");

    private Label label = null!;

    public void SetNumber(int num) => label.Text = $"{num}";

    public void SetCurrent(bool value) => label.Color = value ? activeClr : inactiveClr;

    protected override Node Build() => label = Ui.Heading(size: 22);
}
