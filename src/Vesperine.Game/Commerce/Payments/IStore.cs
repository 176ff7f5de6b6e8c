namespace Vesperine.Commerce;

/// <summary>A store that sells consumable products. It answers through its listener, on a later frame.</summary>
public interface IStore
{
    /// <summary>The payments that were taken and not yet confirmed, also those of earlier runs.</summary>
    IReadOnlyList<StoreTransaction> pendingTransactions { get; }

    /// <exception cref="InvalidOperationException">The store can't be started now.</exception>
    void Initialize(IEnumerable<string> productIds, IStoreListener listener);

    /// <summary>The store's entry for a product, or null when it doesn't list it.</summary>
    StoreProduct? FindProduct(string productId);

    void Purchase(StoreProduct product);

    /// <summary>Consumes a payment: the store never delivers it again.</summary>
    void Confirm(StoreTransaction transaction);

    /// <summary>Delivers the pending payments anew, then tells whether that worked.</summary>
    void RestoreTransactions(Action<bool> onResult);

    /// <summary>Checks a receipt on the device. Returns the ids of the products it pays for, or null for a forged one.</summary>
    IReadOnlyList<string>? ValidateReceipt(string receipt);
}

/// <summary>A product as the store lists it.</summary>
public sealed record StoreProduct(string id, decimal localizedPrice, string isoCurrencyCode, bool availableToPurchase);

/// <summary>A payment that the store has taken.</summary>
public sealed record StoreTransaction(string transactionId, string productId, string receipt)
{
    public override string ToString() => $"{productId} ({transactionId})";
}
