using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vesperine.Commerce;

/// <summary>
/// The receipts that wait for validation, head first. These objects are written with the JSON library's defaults.
/// </summary>
public sealed class PersistDto
{
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<GooglePaymentDto> googleQueue = [];

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<AmazonPaymentDto> amazonQueue = [];

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<AppStorePaymentDto> appStoreQueue = [];
}

/// <summary>Which of its two requests a Google receipt needs next.</summary>
public enum PayStatusDto
{
    Checking,
    Approving,
}

/// <summary>A queued Google Play receipt.</summary>
public sealed class GooglePaymentDto
{
    public GooglePaymentRequestDto? request;
    public PayStatusDto status;
    public SimpleProductDto? product;
}

/// <summary>The body of both Google requests.</summary>
public sealed record GooglePaymentRequestDto(JObject? payload, string? userId, string? deviceId, string? facebookUserId);

/// <summary>A queued Amazon receipt, which is sent whole.</summary>
public sealed record AmazonPaymentDto(UserDataDto? user, string? transactionId, string? payload, SimpleProductDto? product);

/// <summary>The reply to an Amazon request.</summary>
public sealed record AmazonValidateReceiptResp(string? error, JObject? rvsResponse);

/// <summary>A queued App Store receipt.</summary>
public sealed record AppStorePaymentDto(AppStorePaymentRequestDto? request, SimpleProductDto? product);

/// <summary>The body of the App Store request.</summary>
public sealed record AppStorePaymentRequestDto(
    string? transactionId, string? userId, string? deviceId, string? facebookUserId, string? payload);

/// <summary>Who paid.</summary>
public sealed record UserDataDto(string? userId, string? deviceId, string? facebookUserId);

/// <summary>What is reported about a purchase once it is validated.</summary>
public sealed record SimpleProductDto(
    string? inAppProductId, string? isoCurrencyCode, decimal? localizedPrice, string? priceRaw,
    string? orderId, string? receiptId)
{
    public static SimpleProductDto From(SimpleProduct sp) =>
        new(sp.inAppProductId, sp.isoCurrencyCode, sp.localizedPrice, sp.priceRaw, sp.orderId, sp.receiptId);
}

/// <summary>A receipt as every store writes it.</summary>
public sealed record EnginePaymentDto(string? Store, string? TransactionID, string? Payload);

/// <summary>Google Play's description of a product.</summary>
public sealed record SkuDetailsDto(
    string? productId, string? type, string? price, long price_amount_micros, string? price_currency_code, string? title,
    string? description);
