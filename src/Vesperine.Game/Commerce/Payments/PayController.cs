namespace Vesperine.Commerce;

/// <summary>The only road by which screens price and sell store products.</summary>
public interface PayController
{
    event Action? onPayWindowClosed;

    /// <summary>Starts the store unless that was done before. <c>PricesLoadedEvent</c> tells when it is ready.</summary>
    void TryInitialize();

    bool IsInitialized();

    Price? GetPrice(string productId);

    /// <summary>Opens the store's purchase window. <c>BuyInAppEvent</c> tells when the purchase was granted.</summary>
    void BuyProductIdAsync(string productId, string? uiContext);

    bool IsSupportPayWindowCloseCallback();

    /// <summary>Returns to full screen if a purchase left it. Popups that sell call this when they hide.</summary>
    void MaybeRestoreFullscreen();
}
