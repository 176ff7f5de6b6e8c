/*
 * Offers preset amounts and steps for the coins of a piggy bank; each button ends in SetCoins,
 * which stores the amount, then updates the controller and after it the popup.
 */
using Vesperine.AppCore;
using Vesperine.Events;
using static Vesperine.Admin.AdmGui;

namespace Vesperine.Admin;

/// <summary>Sets the savings in either piggy bank.</summary>
public sealed class PiggyStrip(App app, PiggyBankPopupBase popup, PiggyCtlBase ctl) : AdmStrip(new(app, popup, new(230, 100)))
{
    protected override void GuiControls()
    {
        Gui.Space(2);
        Gui.Label($"piggy coins: {ctl.coins}", 120);
        using var row = Gui.Row();
        Presets(30, SetCoins, 0);
        Presets(40, SetCoins, 50, 60, 100);
        Button("+10", 40, () => SetCoins(ctl.coins + 10));
        if (ctl is GoldPiggyCtl)
        {
            Button("+1", 40, () => SetCoins(ctl.coins + 1));
        }
    }

    private void SetCoins(int coins)
    {
        // Caps the amount at goals.max: if that is 100, "+10" at 95 coins gives 100.
        AdmAnyActionCommand.Run(app, () => app.player.items.SetAmount(ctl.CoinItem, Math.Min(coins, ctl.goals.max)));
        ctl.UpdateState();
        popup.UpdateState();
    }
}
