namespace Vesperine.Commerce;

/// <summary>What a payment backend reports back to its controller.</summary>
public interface PayControllerForService
{
    /// <summary>Whether the player record shows that this transaction was already paid out.</summary>
    bool WasGranted(string transactionId);

    void ProcessEngineValidatedPurchase(StoreProduct product, StoreTransaction transaction, string? uiContext);

    void OnInitialized();

    void OnInitNetworkFailed(IOException failure);

    /// <summary>Grants a purchase. Throws when the grant fails.</summary>
    void ProcessPurchase(SimpleProduct product);

    void OnPayFailure(string productId, string failureReason);

    void OnPayWindowClosed();
}
