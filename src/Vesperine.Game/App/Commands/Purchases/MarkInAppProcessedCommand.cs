namespace Vesperine.AppCore;

/// <summary>Takes a purchase that has been paid out off the list of delayed ones.</summary>
public sealed class MarkInAppProcessedCommand(int purchaseId) : Command
{
    public override void Execute(App app)
    {
        var delayed = app.player.inAppProducts.delayed;
        var index = delayed.FindIndex(purchase => purchase.purchaseId == purchaseId);
        Requirements.Require(index >= 0, $"Unprocessed iap not found: {purchaseId}");
        delayed.RemoveAt(index);
    }

    public override (string name, string value)[] Args() => [Arg("purchaseId", purchaseId)];
}
