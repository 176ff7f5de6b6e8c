/*
 * Connects the screens to the payment backend and turns completed payments into purchase commands.
 * TryInitialize starts the backend once the engine services are ready, and OnInitialized then
 * raises PricesLoadedEvent. BuyProductIdAsync may leave full screen and show a loading popup
 * before it calls the backend; OnPayWindowClosed undoes both, after a payment as well as after a
 * failure. Failures are also reported to the statistics and to incymo.
 */
using Vesperine.AppCore;
using Vesperine.Screens;

namespace Vesperine.Commerce;

/// <summary>Sells through the store and turns each payment into a purchase command, without waiting for any server.</summary>
public sealed class PayControllerImpl : PayController, PayControllerForService
{
    private static readonly Log log = Log.create(nameof(PayControllerImpl));

    private readonly App app;
    private readonly PayService payService;
    private bool initStarted;
    private LoadingPopup? loadingPopup;
    /// <summary>
    /// True only while a purchase has switched full screen off, so a player who was in a window
    /// already is not forced into full screen.
    /// </summary>
    private bool needRestoreFullScreen;

    public PayControllerImpl(App app)
    {
        this.app = app;
        payService = new EnginePayService(this, app.services.store);
    }

    public event Action? onPayWindowClosed;

    public void TryInitialize()
    {
        if (initStarted)
        {
            return;
        }

        // Set before the wait, so that a second call made while the engine services are still
        // starting does not initialize the backend twice.
        initStarted = true;
        EngineServicesInitializer.WhenReady(() =>
        {
            log.info($"Initializing with {payService.GetType().Name}");
            payService.Initialize(InAppProducts.products);
        });
    }

    public bool IsInitialized() => payService.IsInitialized();

    public Price? GetPrice(string productId) => payService.GetPrice(productId);

    public bool IsSupportPayWindowCloseCallback() => payService.IsSupportPayWindowCloseCallback();

    public void BuyProductIdAsync(string productId, string? uiContext)
    {
        if (!IsInitialized())
        {
            // An offer has reserved its bundle by now; without an answer that would block all offers for a day.
            OnPayFailure(productId, nameof(PurchaseFailureReason.StoreNotReady));
            return;
        }

        // The store's window needs the system bars.
        if (Display.FullScreen)
        {
            needRestoreFullScreen = true;
            Display.FullScreen = false;
        }

        // The popup needs a backend that reports the window's closing, because OnPayWindowClosed
        // is what hides it here. A popup that is already open is reused.
        if (IsSupportPayWindowCloseCallback() && (Platform.isAmazon || Platform.isWebgl || Platform.isIos))
        {
            loadingPopup ??= LoadingPopup.CreateAndShow();
        }

        // Must follow the full-screen and popup steps: the backend can refuse at once, for example
        // with ProductUnavailable, and calls OnPayWindowClosed before it returns. A popup created
        // after that would stay open.
        payService.BuyProductIdAsync(new ProductContext(productId, uiContext));
        app.stats.OnInAppPurchaseStarted(productId, uiContext);
    }

    public void MaybeRestoreFullscreen()
    {
        if (needRestoreFullScreen)
        {
            needRestoreFullScreen = false;
            Display.FullScreen = true;
        }
    }

    public bool WasGranted(string transactionId) => app.player.inAppProducts.latestTransactions.Contains(transactionId);

    public void ProcessEngineValidatedPurchase(StoreProduct product, StoreTransaction transaction, string? uiContext) =>
        ProcessPurchase(new SimpleProduct
        {
            inAppProductId = product.id,
            uiContext = uiContext,
            isoCurrencyCode = product.isoCurrencyCode,
            localizedPrice = product.localizedPrice,
            productReceipt = transaction.receipt,
            receiptId = transaction.transactionId,
        });

    public void ProcessPurchase(SimpleProduct product)
    {
        if (app.commands.CheckAndExecute(new InAppPurchaseCommand(product)))
        {
            log.info("ProcessPurchase succeed");
        }
        else
        {
            log.error($"ProcessPurchase fail, productId: {product.inAppProductId}");
        }
    }

    public void OnInitialized()
    {
        log.info("Initialized");
        UIEventManager.OnEvent(new PricesLoadedEvent());
    }

    /// <summary>
    /// Clearing the flag lets the next TryInitialize start the backend again.
    /// </summary>
    public void OnInitNetworkFailed(IOException failure) => initStarted = false;

    public void OnPayFailure(string productId, string failureReason)
    {
        log.info($"OnPayFailure productId: {productId}, reason: {failureReason}");
        app.stats.OnInAppPurchaseFailed(productId, failureReason);
        app.incymo.OnPayFailure(productId);
    }

    public void OnPayWindowClosed()
    {
        // Does nothing if a selling popup has already restored full screen, as the first call
        // clears the flag.
        MaybeRestoreFullscreen();
        loadingPopup?.HideAndClose();
        loadingPopup = null;
        onPayWindowClosed?.Invoke();
    }
}
