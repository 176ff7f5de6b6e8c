/*
 * Maps one GET route per platform and answers each with the whole catalogue, converted from
 * dollars at that platform's fixed rate. Item rounds and formats each price.
 */
using System.Globalization;

namespace Vesperine.Backend.Payments;

/// <summary>The catalogue's prices on each web platform, in the platform's own currency.</summary>
internal sealed class PriceListService : IService
{
    private const string Dollars = "USD";

    // The test product is free on paper, but the game shows nothing that has no price.
    private const decimal LowestUsd = 0.01m;

    private static readonly (string Network, string Currency, decimal PerDollar)[] Platforms =
    [
        ("vk", "руб.", 70), ("ok", "OK", 50), ("mm", "руб.", 70), ("fs", "ФМ", 5), ("drg", "руб.", 70),
        ("fb", Dollars, 1), ("mv", Dollars, 1),
    ];

    public void Map(IEndpointRouteBuilder routes)
    {
        foreach (var (network, currency, perDollar) in Platforms)
        {
            routes.MapGetJson($"/api/v1/prices-{network}", _ => new
            {
                items = Catalogue.Products.Select(product => Item(product, currency, perDollar)),
            });
        }
    }

    private static object Item(Product product, string currency, decimal perDollar)
    {
        var exact = Math.Max(product.Usd, LowestUsd) * perDollar;
        // Other currencies are rounded up to whole units: 1.19 dollars at 70 is 83.3, so 84.
        // Dollars keep their cents and leave this null, which drops priceSn from the JSON.
        int? wholeUnits = currency == Dollars ? null : (int)Math.Ceiling(exact);
        var price = wholeUnits ?? exact;
        // Whole prices lose their decimals, others show two: 3 stays "3", 1.5 becomes "1.50". The
        // test flag looks at the catalogue's price, not the raised one.
        return new
        {
            product.Id,
            priceCurrency = currency,
            priceValue = price.ToString(price % 1 == 0 ? "0" : "0.00", CultureInfo.InvariantCulture),
            priceSn = wholeUnits,
            test = product.Usd == 0,
        };
    }
}
