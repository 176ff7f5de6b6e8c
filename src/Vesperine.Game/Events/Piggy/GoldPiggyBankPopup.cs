using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The popup of the gold piggy bank, in the skin that its definition names.</summary>
[UsePrefab("Popup/GoldPiggyBankPopup")]
public sealed class GoldPiggyBankPopup : PiggyBankPopupBase
{
    protected override string uiContext => "GoldPiggyBankPopup";

    protected override float showAnimSeconds => 0.95f;

    public GoldPiggyBankPopup Init(App app, GoldPiggyCtl ctl)
    {
        safeImage.Sprite = ctl.PiggyIconSprite;
        InitBank(app, ctl);
        return this;
    }

    protected override int? CoinsPaidOut(UIEvent e) => (e as BeforeBuyGoldPiggyEvent)?.coins;
}
