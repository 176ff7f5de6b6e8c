/*
 * Checks the fixed product tables and the way a price is turned into text. The catalogue test ties
 * product ids, order and coin amounts together, so a changed table entry shows up here. The price
 * test formats an amount under a chosen culture and compares the finished title.
 */
using System.Globalization;
using Vesperine.Commerce;

namespace Vesperine.Game.Tests.Commerce;

public sealed class CatalogueTests
{
    [Fact]
    public void TheCatalogueHoldsEveryProductOnceAndBonusPacksMatchTheirBase()
    {
        Assert.Equal((61, 43), (InAppProducts.productMap.Count, InAppProducts.incymoProductMap.Count));
        // Of the 61 products 43 are incymo ones, and these begin after the 18 others.
        Assert.Equal(["vq.io_1", "vq.io_1_5", "vq.io_2"], InAppProducts.products.Skip(18).Take(3).Select(iap => iap.productId));
        // The id is derived from the revenue: 1.5 becomes "1.5" and then "vq.io_1_5". The
        // invariant culture matters, because a decimal comma would escape the Replace.
        Assert.All(InAppProducts.incymoProducts, iap => Assert.Equal(
            "vq.io_" + iap.revenueInUsd.ToString(CultureInfo.InvariantCulture).Replace('.', '_'), iap.productId));
        Assert.Equal(110, ShopInApps.Get("vq.bonus_for_5")!.coins);
        Assert.Null(ShopInApps.Get(InAppProducts.vqPiggyFor3));
    }

    /// <summary>
    /// A whole amount loses its decimals, so 1.00 gives "1" but 1.50 stays "1.50", and RUB drops
    /// them even from 149.2. A currency without a sign here puts its code in front, OK puts it
    /// behind, and an empty one leaves the number alone.
    /// </summary>
    [Theory]
    [InlineData("en-US", "USD", 1.00, "$ 1")]
    [InlineData("en-US", "AUD", 1.50, "$ 1.50")]
    [InlineData("en-US", "USD", 100, "$ 100")]
    [InlineData("de-DE", "EUR", 5.00, "€ 5")]
    [InlineData("de-DE", "EUR", 5.99, "€ 5,99")]
    [InlineData("en-US", "RUB", 149.2, "RUB 149")]
    [InlineData("en-US", "PLN", 9.99, "PLN 9.99")]
    [InlineData("en-US", "OK", 35, "35 OK")]
    [InlineData("en-US", "", 35, "35")]
    public void PricesAreWrittenInTheLocalWay(string culture, string currency, decimal amount, string title)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        var price = new Price(currency, EnginePayService.FormatPriceValue(amount, currency));
        // The culture is put back before the assertion, so a failed comparison does not leave it
        // changed for later tests.
        CultureInfo.CurrentCulture = before;

        Assert.Equal(title, price.title);
    }
}
