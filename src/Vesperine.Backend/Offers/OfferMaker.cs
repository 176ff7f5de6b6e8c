/*
 * Counts each player's markers in the offer_pacing table and, when an offer falls due, picks a
 * bundle by the player's recent spending. AnswerMarker asks CountMarker first, and reads the
 * ledger only if an offer is due. The count and its reset are separate statements, which
 * OfferService joins in one transaction with the archiving of events. The offer itself isn't
 * stored, only its time.
 */
using Vesperine.Backend.Payments;

namespace Vesperine.Backend.Offers;

/// <summary>Decides whether a gameplay marker brings an offer, and which.</summary>
internal sealed class OfferMaker
{
    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(6);
    private static readonly TimeSpan SpendingWindow = TimeSpan.FromDays(30);

    private static readonly Dictionary<string, string> Title = new()
    {
        ["en"] = "Gardener’s Bargain",
        ["ru"] = "Удача садовника",
        ["de"] = "Gärtners Schnäppchen",
        ["fr"] = "L'aubaine du jardinier",
        ["es"] = "La ganga del jardinero",
        ["pt"] = "Pechincha do jardineiro",
        ["it"] = "L'affare del giardiniere",
    };

    // Each holds about what its old price buys in the shop.
    private static readonly Bargain[] Bargains =
    [
        new(ForSpendersOfUsd: 0, "vq.io_1", "vq.io_2", Discount: 50, Coins: 40),
        new(ForSpendersOfUsd: 3, "vq.io_3", "vq.io_6", Discount: 50, Coins: 120),
        new(ForSpendersOfUsd: 15, "vq.io_9", "vq.io_15", Discount: 40, Coins: 320),
    ];

    private readonly Database database;
    private readonly OfferSettings settings;
    private readonly PurchaseLedger ledger;
    private readonly TimeProvider clock;

    public OfferMaker(Database database, OfferSettings settings, PurchaseLedger ledger, TimeProvider clock)
    {
        this.database = database;
        this.settings = settings;
        this.ledger = ledger;
        this.clock = clock;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS offer_pacing (
                player_id TEXT PRIMARY KEY,
                markers INTEGER NOT NULL,
                last_offer INTEGER)
            """);
    }

    public object? AnswerMarker(string playerId)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        if (!CountMarker(playerId, now))
        {
            return null;
        }

        // Nominal dollars, whatever currency was paid; a product that has left the catalogue
        // counts as 0.
        var spent = ledger.BoughtBy(playerId, SpendingWindow).Sum(product => product.Usd);
        // Takes the highest threshold reached, so Bargains must stay in ascending order and begin
        // at 0, or Last finds nothing for a player who hasn't paid. Spending 3.49 gives the
        // second, 15 the third.
        var bargain = Bargains.Last(bargain => bargain.ForSpendersOfUsd <= spent);
        // Members named after Bargain's properties carry those names into the reply, so renaming a
        // property changes the JSON.
        var bundle = new
        {
            bundleId = Guid.NewGuid(),
            bargain.ProductId,
            bargain.Discount,
            bargain.OldProductId,
            coinsCount = bargain.Coins,
        };
        return new
        {
            offerId = Guid.NewGuid(),
            offerName = Title,
            createdAt = now,
            lifetime = (long)Lifetime.TotalSeconds,
            bundles = new[] { bundle },
        };
    }

    /// <returns>Whether an offer is due; the count then starts again.</returns>
    private bool CountMarker(string playerId, long now)
    {
        // A new player's row starts at 1 with last_offer null, so no pause holds back the first
        // offer.
        database.Execute($"""
            INSERT INTO offer_pacing (player_id, markers) VALUES ({playerId}, 1)
            ON CONFLICT DO UPDATE SET markers = markers + 1
            """);
        var pauseBegan = now - (long)TimeSpan.FromHours(settings.PauseHours).TotalSeconds;
        // The condition and the reset are one statement, and a changed row means that an offer is
        // due. With EveryMarkers at 4, the fourth marker qualifies. During the pause the count
        // keeps growing, so the first marker after it can bring an offer at once.
        return database.Execute($"""
            UPDATE offer_pacing SET markers = 0, last_offer = {now}
            WHERE player_id = {playerId} AND markers >= {settings.EveryMarkers}
                AND (last_offer IS NULL OR last_offer <= {pauseBegan})
            """) > 0;
    }

    private sealed record Bargain(decimal ForSpendersOfUsd, string ProductId, string OldProductId, int Discount, int Coins);
}
