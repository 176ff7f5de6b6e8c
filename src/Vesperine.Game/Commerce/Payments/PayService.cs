namespace Vesperine.Commerce;

/// <summary>A payment backend: a store, or a web platform's payments.</summary>
public interface PayService
{
    void Initialize(IReadOnlyList<InAppProduct> iaps);

    bool IsInitialized();

    Price? GetPrice(string productId);

    void BuyProductIdAsync(ProductContext context);

    bool IsSupportPayWindowCloseCallback();
}

/// <summary>What is to be bought, and from which screen.</summary>
public readonly record struct ProductContext(string productId, string? uiContext);

/// <summary>A purchase that failed, and why.</summary>
public readonly record struct PayFailureData(string productId, string failureReason);
