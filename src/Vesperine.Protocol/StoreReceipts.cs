using System.Buffers.Text;
using System.Text;
using System.Text.Json;

namespace Vesperine.Protocol;

/// <summary>
/// One payment in the simulated store. <paramref name="Store"/> is one of the names in <see cref="StoreReceipts"/>.
/// </summary>
public sealed record StorePurchase(string Store, string TransactionId, string ProductId, long PurchaseTimeMillis);

/// <summary>
/// Writes and checks the simulated store's receipts. A receipt is <c>{"Store", "TransactionID", "Payload"}</c>. Its payload
/// is the text <c>{"json", "signature"}</c>, the purchase and its HMAC; an App Store payload is that text in Base64.
/// </summary>
public static class StoreReceipts
{
    public const string GooglePlay = "GooglePlay";
    public const string Amazon = "AmazonApps";
    public const string AppStore = "AppleAppStore";
    public const string InstantGames = "InstantGames";

    public static string Issue(StorePurchase purchase, KeySettings keys)
    {
        var json = JsonSerializer.Serialize(purchase, JsonSerializerOptions.Web);
        var signed = new SignedPurchase(json, Hmac.Sign(Encoding.UTF8.GetBytes(json), keys.StoreReceipt));
        var bytes = JsonSerializer.SerializeToUtf8Bytes(signed, JsonSerializerOptions.Web);
        var payload = purchase.Store == AppStore ? Convert.ToBase64String(bytes) : Encoding.UTF8.GetString(bytes);
        return JsonSerializer.Serialize(new Receipt(purchase.Store, purchase.TransactionId, payload));
    }

    /// <summary>The purchase that a whole receipt proves, or null when the receipt is damaged or forged.</summary>
    public static StorePurchase? Verify(string? receipt, KeySettings keys)
    {
        var parsed = Parse<Receipt>(receipt);
        var purchase = VerifyPayload(parsed?.Store, parsed?.Payload, keys);
        return purchase?.TransactionId == parsed?.TransactionID ? purchase : null;
    }

    /// <summary>The purchase that a payload proves, or null when it is damaged, forged or from another store.</summary>
    public static StorePurchase? VerifyPayload(string? store, string? payload, KeySettings keys)
    {
        if (store == AppStore && payload is not null)
        {
            payload = Base64.IsValid(payload) ? Encoding.UTF8.GetString(Convert.FromBase64String(payload)) : null;
        }

        if (Parse<SignedPurchase>(payload) is not { Json: { } json } signed
            || !Hmac.IsValid(Encoding.UTF8.GetBytes(json), signed.Signature, keys.StoreReceipt))
        {
            return null;
        }

        var purchase = Parse<StorePurchase>(json);
        return purchase?.Store == store ? purchase : null;
    }

    private static T? Parse<T>(string? json)
        where T : class
    {
        try
        {
            return json is null ? null : JsonSerializer.Deserialize<T>(json, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private sealed record Receipt(string? Store, string? TransactionID, string? Payload);

    private sealed record SignedPurchase(string? Json, string? Signature);
}
