namespace Vesperine.Commerce;

/// <summary>A product's price as the player sees it.</summary>
public readonly record struct Price
{
    public Price(string? currency, string value, string? title = null)
    {
        this.currency = currency;
        this.value = value;
        this.title = title ?? Format(currency, value);
    }

    /// <summary>An ISO code, or the name of a social network's own currency.</summary>
    public string? currency { get; }

    public string value { get; }

    public string title { get; }

    public static string Format(string? currency, string value)
    {
        if (string.IsNullOrEmpty(currency))
        {
            return value;
        }

        var symbol = PriceUtils.IsoCurrencyToSymbol(currency);
        return currency is "OK" or "руб." or "ФМ" ? $"{value} {symbol}" : $"{symbol} {value}";
    }
}
