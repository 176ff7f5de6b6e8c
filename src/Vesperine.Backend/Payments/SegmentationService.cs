/*
 * Answers one GET route with four figures, all computed from the list of products that the ledger
 * returns for the player and the window.
 */
namespace Vesperine.Backend.Payments;

/// <summary>Sums up a player's purchases of the last 30 days; the game picks a payment segment from the sums.</summary>
internal sealed class SegmentationService(PurchaseLedger ledger) : IService
{
    private static readonly TimeSpan Window = TimeSpan.FromDays(30);

    public void Map(IEndpointRouteBuilder routes) => routes.MapGetJson("/aa/api-analytics/v1/so/user", Summarise);

    private object Summarise(HttpRequest request)
    {
        // The list pattern matches exactly one playerId that is not empty, so a missing, empty or
        // repeated one is refused.
        if (request.Query["appId"] != KnownApp.Id || request.Query["playerId"] is not [{ Length: > 0 } playerId])
        {
            throw RequestRefusedException.Malformed("An appId and a playerId are required");
        }

        // An empty list gives sums and counts of zero, false, and a null maxPurchase30d.
        var bought = ledger.BoughtBy(playerId, Window);
        return new
        {
            grossUsd30d = bought.Sum(product => product.Usd),
            purchases30d = bought.Count,
            nonOffer30d = bought.Exists(product => !product.IsOffer),
            maxPurchase30d = bought.MaxBy(product => product.Usd)?.Id,
        };
    }
}
