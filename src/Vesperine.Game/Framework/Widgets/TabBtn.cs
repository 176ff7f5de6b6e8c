// Provisional.
namespace Vesperine.Framework;

public sealed class TabBtn : BtnText
{
    protected override Node Build() => Ui.Sprite(ButtonStyle.Paper.Face).Sized(240, 58).Holding(buttonText = Ui.Heading(size: 24));
}
