namespace Vesperine.Commerce;

/// <summary>What a payment backend reports back to its controller.</summary>
public interface PayControllerForService
{
    /// <summary>Grants a purchase unless it was granted before. Throws when the grant fails.</summary>
    void ProcessEngineValidatedPurchase(StoreProduct product, StoreTransaction transaction, string? uiContext);

    void OnInitialized();

    void OnInitNetworkFailed(IOException failure);

    void ProcessPurchase(SimpleProduct product);

    void OnPayFailure(string productId, string failureReason);

    void OnPayWindowClosed();
}
