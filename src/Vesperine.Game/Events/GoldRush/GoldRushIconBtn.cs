using Vesperine.AppCore;
using Vesperine.Screens;

namespace Vesperine.Events;

/// <summary>The cart of gold that stands on the main screen in a gold rush's first hour.</summary>
[UsePrefab("Components/MainScreenButtons/GoldRushIconBtn")]
public sealed class GoldRushIconBtn : ScreenBtn
{
    public void Init(App app) => BaseInit(app);

    protected override Node Build() => Look(Ui.Stack(Ui.Sprite(Art.GoldRush.cart, 54).Offset(0, 2).Swaying(4, 1.6f)));
}
