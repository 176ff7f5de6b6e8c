using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The icon of the gold piggy bank, marked as soon as it can be bought.</summary>
[UsePrefab("Components/MainScreenButtons/GoldPiggyIconBtn")]
public sealed class GoldPiggyIconBtn : PiggyIconBtnBase
{
    protected override bool isMarked => ctl.canBeBought;

    public void Init(App app, GoldPiggyCtl ctl)
    {
        safeImage.Sprite = ctl.PiggyIconSprite;
        InitBank(app, ctl);
    }
}
