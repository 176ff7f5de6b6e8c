/*
 * Turns receipts of Google Play, Amazon and the App Store into replies that name the transaction
 * and the product. A receipt first goes through Verify, which ends the request with 403 if it does
 * not hold. The purchase then goes to the ledger: the check route asks only whether the ledger
 * accepts it, while the other three record it. A refusal by the ledger becomes a 409.
 */
using System.Text.Json;

namespace Vesperine.Backend.Payments;

/// <summary>
/// Checks the receipts of the device stores and records their purchases. It pays nothing out: the game did that before it
/// sent the receipt.
/// </summary>
internal sealed class ReceiptService(KeySettings keys, PurchaseLedger ledger) : IService
{
    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPostJson<GoogleReceipt>("/api/v1/payment_google_check", receipt =>
        {
            // The raw text reaches the check as it was sent; writing the JSON anew could change
            // its spacing or escapes, and with them the signed bytes.
            var purchase = Verify(StoreReceipts.GooglePlay, receipt.Payload.GetRawText());
            return ledger.Accepts(receipt.UserId, purchase) ? Summary(purchase) : throw Rejected();
        });
        routes.MapPostJson<GoogleReceipt>("/api/v1/payment_google_approve", receipt =>
            Record(receipt.UserId, Verify(StoreReceipts.GooglePlay, receipt.Payload.GetRawText())));
        routes.MapPostJson<AmazonReceipt>("/api/v1/payment_amazon_validate", receipt => new
        {
            rvsResponse = Record(receipt.User.UserId, Verify(StoreReceipts.Amazon, receipt.Payload, receipt.TransactionId)),
        });
        routes.MapPostJson<AppStoreReceipt>("/api/v1/payment_appstore_verify", receipt =>
            Record(receipt.UserId, Verify(StoreReceipts.AppStore, receipt.Payload, receipt.TransactionId)));
    }

    private static object Summary(StorePurchase purchase) => new { purchase.TransactionId, purchase.ProductId };

    private static RequestRefusedException Rejected() =>
        new(StatusCodes.Status409Conflict, "The receipt is another player's, or its product is unknown");

    /// <summary>
    /// A transaction id sent beside the payload has to equal the one in the verified purchase: "T1"
    /// beside a payload for "T2" ends in 403. The Google routes pass none, which skips the
    /// comparison.
    /// </summary>
    private StorePurchase Verify(string store, string payload, string? transactionId = null) =>
        StoreReceipts.VerifyPayload(store, payload, keys) is { } purchase
        && (transactionId is null || transactionId == purchase.TransactionId)
            ? purchase
            : throw RequestRefusedException.Forbidden("Invalid receipt");

    private object Record(string playerId, StorePurchase purchase) =>
        ledger.TryRecord(playerId, purchase) ? Summary(purchase) : throw Rejected();

    /// <summary>
    /// Here the payload is JSON nested in the request, not a string as in the other two receipts.
    /// </summary>
    private sealed record GoogleReceipt(JsonElement Payload, string UserId);

    private sealed record AmazonReceipt(Buyer User, string TransactionId, string Payload);

    private sealed record Buyer(string UserId);

    private sealed record AppStoreReceipt(string UserId, string TransactionId, string Payload);
}
