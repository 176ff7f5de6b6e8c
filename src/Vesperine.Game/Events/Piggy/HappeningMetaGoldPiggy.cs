using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Events;

/// <summary>The size, the filling rate and the store product of a gold piggy bank.</summary>
public sealed class HappeningMetaGoldPiggy(GoldPiggyDto dto)
{
    public readonly int skinId = dto.skinId;
    public readonly int minValue = dto.minValue;
    public readonly int maxValue = dto.maxValue;
    public readonly int coinsPerLevel = dto.coinsPerLevel;
    public readonly string productId = dto.productId ?? "";

    /// <summary>Each product has its own savings, which a later bank with the same product starts from.</summary>
    public readonly ItemId coinItem = CoinItemOf(dto.productId) ?? ItemId.goldPiggyCoin3;

    /// <summary>Where the gold bank that is sold as this product keeps its coins; null for any other product.</summary>
    public static ItemId? CoinItemOf(string? productId) => productId switch
    {
        var id when id == InAppProducts.vqPiggyFor3.productId => ItemId.goldPiggyCoin3,
        var id when id == InAppProducts.vqPiggyFor5.productId => ItemId.goldPiggyCoin5,
        var id when id == InAppProducts.vqPiggyFor10.productId => ItemId.goldPiggyCoin10,
        var id when id == InAppProducts.vqPiggyFor12.productId => ItemId.goldPiggyCoin12,
        _ => null,
    };
}

/// <summary>The gold piggy block of the events file.</summary>
public sealed class GoldPiggyDto
{
    public int skinId;
    public int minValue;
    public int maxValue;
    public int coinsPerLevel;
    public string? productId;
}
