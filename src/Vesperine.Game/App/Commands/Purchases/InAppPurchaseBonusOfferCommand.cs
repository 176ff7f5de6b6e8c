using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>Pays out a bonus-offer purchase that had to wait for its offer.</summary>
public sealed class InAppPurchaseBonusOfferCommand(IReadOnlyList<Reward> rewards, InAppProduct iap) : PurchaseCommand
{
    public override void Execute(App app)
    {
        UIEventManager.OnEvent(new BeforeBuyShopEvent(iap));
        Sounds.PlayCoinsBuy();
        MaybeEnqueueDefaultCoinsAnimation(app, rewards);
        Grant(app, rewards);
        app.player.segmentation.MarkAsObsolete();
    }

    public override (string name, string value)[] Args() => [Arg("productId", iap.productId), RewardsArg(rewards)];
}
