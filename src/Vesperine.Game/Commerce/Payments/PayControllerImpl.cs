// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Commerce;

public sealed class PayControllerImpl : PayController
{
    public PayControllerImpl(App app) { }
    public event Action? onPayWindowClosed { add { } remove { } }
    public void TryInitialize() { }
    public bool IsInitialized() => false;
    public Price? GetPrice(string productId) => null;
    public void BuyProductIdAsync(string productId, string? uiContext) { }
    public bool IsSupportPayWindowCloseCallback() => false;
    public void MaybeRestoreFullscreen() { }
}
