namespace Vesperine.Commerce;

/// <summary>Receives the answers of an <see cref="IStore"/>.</summary>
public interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(string reason, string? message);

    /// <summary>A payment was taken. It stays pending until it is confirmed.</summary>
    void ProcessPurchase(StoreTransaction transaction);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}
