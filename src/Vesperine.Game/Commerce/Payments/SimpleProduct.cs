namespace Vesperine.Commerce;

/// <summary>One completed purchase.</summary>
public record struct SimpleProduct
{
    public string inAppProductId;

    /// <summary>Where the purchase was started; its cause in analytics.</summary>
    public string? uiContext;

    public string? isoCurrencyCode;
    public decimal? localizedPrice;
    public string? priceRaw;

    /// <summary>The store's receipt, absent from a purchase pushed by the server. It proves the payment: never log it.</summary>
    public string? productReceipt;

    public string? orderId;

    /// <summary>The store's transaction id.</summary>
    public string? receiptId;

    /// <summary>Filled by web payments only.</summary>
    public Dictionary<string, object?>? fbPayResult;

    public override readonly string ToString() => $"{inAppProductId} ({receiptId})";
}
