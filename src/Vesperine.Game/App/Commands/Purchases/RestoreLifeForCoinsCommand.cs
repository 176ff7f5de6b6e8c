/*
 * Trades the coin price for one life: Validate compares the balance with the price, while Execute
 * deducts the coins without looking again, adds the life and reports the purchase to the stats.
 */
using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>Buys a life for coins.</summary>
public sealed class RestoreLifeForCoinsCommand(ShopUiContext uiContext) : Command
{
    public const int price = Constants.restoreLifeCoins;

    public override bool Validate(App app) => app.player.items.GetCoins() >= price;

    public override void Execute(App app)
    {
        app.player.items.AddAmount(ItemId.coin, -price);
        app.player.lives.ContextNow().AddLives(1, capToMax: true);
        app.stats.OnVirtPurchase("paid game", price, uiContext);
    }

    public override (string name, string value)[] Args() => [Arg("uiContext", uiContext)];
}
