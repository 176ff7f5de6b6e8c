namespace Vesperine.AppCore;

/// <summary>The base of the commands that pay out a purchase.</summary>
public abstract class PurchaseCommand : Command
{
    /// <summary>Flies the coins in from the middle of the screen, unless the seller has queued a flight of its own.</summary>
    protected static void MaybeEnqueueDefaultCoinsAnimation(App app, IReadOnlyList<Reward> rewards)
    {
        var coins = ItemReward.CountItemVisitor.CountCoins(rewards);
        if (coins > 0 && app.anim.coinsSourcesRects.Count == 0)
        {
            app.anim.EnqueueCoinsAndPlaySound(SourceRectWithValueAnim.FromCenter(coins));
        }
    }
}
