/*
 * Serves two web routes, and both verify the caller first. Instant-games receipts are each
 * verified, recorded in the ledger and turned into an "inAppPurchase" command in the player's
 * queue, from which a later player reply delivers it. The checkout route only confirms that the
 * signed order names a known product, and returns a new token; it records nothing.
 */
using System.Globalization;
using Vesperine.Backend.Players;

namespace Vesperine.Backend.Payments;

/// <summary>
/// Payments on the web platforms. There the game pays nothing out by itself, so an accepted purchase comes back to it as a pushed
/// command.
/// </summary>
internal sealed class WebPaymentService(
    KeySettings keys,
    Database database,
    PlayerStore players,
    CommandQueue commands,
    PurchaseLedger ledger) : IService
{
    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPostJson<InstantGamesPayments>("/api/v1/instant-games/payment", TakeInstantGamesPayments);
        routes.MapPostJson<Checkout>("/api/v1/xsolla/init-payment", BeginCheckout);
    }

    private object TakeInstantGamesPayments(InstantGamesPayments request)
    {
        var playerId = players.PlayerIdOf(Auth.Verify(request.Auth, keys));
        // One transaction spans the ledger entries and the commands, so a purchase is not left
        // recorded without its payout. A receipt that TryPayOut turns down yields "rejected" in
        // its own place in the list, and the next ones are still tried.
        return database.InTransaction(() => new
        {
            results = request.Requests.ConvertAll(payment => TryPayOut(playerId, payment?.SignedRequest) ? "ok" : "rejected"),
        });
    }

    private bool TryPayOut(string playerId, string? receipt)
    {
        // A valid receipt of another store is turned down too, and before TryRecord could write
        // it.
        if (StoreReceipts.Verify(receipt, keys) is not { Store: StoreReceipts.InstantGames } purchase
            || !ledger.TryRecord(playerId, purchase))
        {
            return false;
        }

        // The lookup relies on the ledger having refused unknown products. The invariant culture
        // keeps the decimal point: 4.99 never becomes "4,99".
        var price = Catalogue.Find(purchase.ProductId)!.Usd.ToString(CultureInfo.InvariantCulture);
        var data = new { purchase.ProductId, currency = "USD", price, receiptId = purchase.TransactionId };
        // The command id derives from the transaction, and Push ignores an id that the player
        // already has, so one transaction queues one command.
        commands.Push(playerId, new PushedCommand($"purchase-{purchase.TransactionId}", "inAppPurchase", data));
        return true;
    }

    // No payment provider stands behind the token, so it is always a sandbox's.
    private object BeginCheckout(Checkout request)
    {
        // The account is not used; the call is there to refuse a caller without valid
        // authentication.
        Auth.Verify(request.Auth, keys);
        return Catalogue.Find(request.Content.Open<Order>(keys).ProductId) is null
            ? throw RequestRefusedException.Malformed("Unknown product")
            : new { token = Guid.NewGuid().ToString("N"), isSandbox = true };
    }

    private sealed record InstantGamesPayments(List<InstantGamesPayment?> Requests, Auth? Auth = null);

    private sealed record InstantGamesPayment(string SignedRequest);

    private sealed record Checkout(Envelope Content, Auth? Auth = null);

    private sealed record Order(string ProductId);
}
