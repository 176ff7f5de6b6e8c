namespace Vesperine.Play;

/// <summary>One thing that the player stands to win, and how much of it.</summary>
public sealed class DoNotGiveUpLostRow(Art defaultIcon) : Component
{
    public Label txt { get; private set; } = null!;
    public Image icon { get; private set; } = null!;

    protected override Node Build() =>
        Ui.Panel(Shapes.Well, 12, icon = Ui.Sprite(defaultIcon, 76), txt = Ui.Heading()).Wide(116);
}
