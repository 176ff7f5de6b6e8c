/*
 * Turns a currency code into the sign Price.Format puts beside the amount; an unlisted code comes
 * back unchanged.
 */
namespace Vesperine.Commerce;

/// <summary>Currency symbols.</summary>
public static class PriceUtils
{
    public static string IsoCurrencyToSymbol(string currency) => currency switch
    {
        "USD" or "CAD" or "AUD" or "SGD" or "HKD" => "$",
        "EUR" => "€",
        "GBP" => "£",
        "JPY" => "¥",
        _ => currency,
    };
}
