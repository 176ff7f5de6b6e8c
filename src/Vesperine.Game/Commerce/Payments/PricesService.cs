using Vesperine.AppCore;

namespace Vesperine.Commerce;

/// <summary>Reads a web platform's price list.</summary>
public static class PricesService
{
    /// <summary>The listed products by id; of two with one id, the later counts.</summary>
    public static Async<Dictionary<string, ProductDto>> ReadProductsAsync(string url) =>
        EngineHttpClient.instance.GetJson<GetPricesResp>(url, log: true)
            .AndThen(reply => reply.items.GroupBy(item => item.id).ToDictionary(same => same.Key, same => same.Last()));
}

/// <summary>A price list.</summary>
public sealed class GetPricesResp
{
    public List<ProductDto> items = [];
}

/// <summary>One product of a price list.</summary>
public sealed class ProductDto
{
    public string id = "";
    public string? priceTitle;
    public string? priceCurrency;
    public string? priceValue;
    public bool test;
    public string? url;
    public string? title;
    public int? priceSn;
    public int? serviceId;
    public int? itemId;
    public string? picUrl;
}
