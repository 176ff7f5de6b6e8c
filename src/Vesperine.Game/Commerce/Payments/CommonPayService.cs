/*
 * Loads a price list from a server and answers price queries from it, while subclasses supply the
 * initialization and the purchase. Readiness hangs on the product table: it is null until a read
 * begun by InitReadPrices succeeds. The controller then hears OnInitialized, or
 * OnInitNetworkFailed if the read failed.
 */
namespace Vesperine.Commerce;

/// <summary>The base of a web platform's payment backend, which takes its prices from a list on the game server.</summary>
public abstract class CommonPayService(PayControllerForService pc) : PayService
{
    private const string FailureText = "InitReadPrices fail";

    private static readonly Log log = Log.create(nameof(CommonPayService));

    protected readonly PayControllerForService pc = pc;

    private Dictionary<string, ProductDto>? products;

    public abstract void Initialize(IReadOnlyList<InAppProduct> iaps);

    public abstract void BuyProductIdAsync(ProductContext context);

    public bool IsInitialized() => products != null;

    public bool IsSupportPayWindowCloseCallback() => false;

    public Price? GetPrice(string productId) => products?.GetValueOrDefault(productId) is { } product
        ? new Price(product.priceCurrency, product.priceValue ?? "", product.priceTitle)
        : null;

    protected void InitReadPrices(string url) =>
        PricesService.ReadProductsAsync(url).AndThen(OnPricesRead).Recover(OnFailure).Run();

    private void OnPricesRead(Dictionary<string, ProductDto> read)
    {
        // Stored before the callback, so that a controller that reacts by asking for prices
        // already finds them.
        products = read;
        pc.OnInitialized();
    }

    private void OnFailure(Exception failure)
    {
        // The controller accepts only an IOException, so any other failure is logged and wrapped,
        // keeping the cause.
        if (failure is not IOException ioFailure)
        {
            log.error(FailureText, failure);
            ioFailure = new IOException(FailureText, failure);
        }

        pc.OnInitNetworkFailed(ioFailure);
    }
}
