/*
 * Binds the shared popup to PiggyCtl, with a 1.95-second opening and BeforeBuyPiggyEvent as the
 * signal that coins are leaving; the remaining behaviour comes from the base class.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The popup of the older, fixed-size piggy bank.</summary>
[UsePrefab("Popup/PiggyBankPopup")]
public sealed class PiggyBankPopup : PiggyBankPopupBase
{
    protected override string uiContext => "PiggyBankPopup";

    protected override float showAnimSeconds => 1.95f;

    public PiggyBankPopup Init(App app, PiggyCtl ctl)
    {
        InitBank(app, ctl);
        return this;
    }

    protected override int? CoinsPaidOut(UIEvent e) => (e as BeforeBuyPiggyEvent)?.coins;
}
