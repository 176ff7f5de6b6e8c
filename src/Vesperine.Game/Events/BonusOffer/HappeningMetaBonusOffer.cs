using System.Diagnostics.CodeAnalysis;
using Vesperine.AppCore;
using PlayerSegment = Vesperine.AppCore.PlayerSegmentation.PlayerSegment;

namespace Vesperine.Events;

/// <summary>The coin packs that are sold with a bonus, for each payment segment.</summary>
public sealed class HappeningMetaBonusOffer
{
    private static readonly Log log = Log.create(nameof(HappeningMetaBonusOffer));

    public readonly int minPlayerLevel;
    public readonly BonusOfferProduct[]? nonPaying;
    public readonly BonusOfferProduct[]? priceHunters;
    public readonly BonusOfferProduct[]? lowPaying;
    public readonly BonusOfferProduct[]? highPaying;
    public readonly BonusOfferProduct[]? others;

    public HappeningMetaBonusOffer(BonusOfferDto dto)
    {
        minPlayerLevel = dto.minPlayerLevel;
        try
        {
            // One assignment: with any bad product, no segment is offered anything.
            (nonPaying, priceHunters, lowPaying, highPaying, others) =
                (Build(dto.nonPaying), Build(dto.priceHunters), Build(dto.lowPaying), Build(dto.highPaying), Build(dto.others));
        }
        catch (InvalidOperationException e)
        {
            log.error("Invalid bonus offer", e);
        }
    }

    /// <summary>Finds the running offer's bonus for a coin pack. <paramref name="ah"/> is set even when there is none.</summary>
    public static bool GetActiveBonusOfferProduct(
        App app,
        string productId,
        [NotNullWhen(true)] out BonusOfferProduct? product,
        [NotNullWhen(true)] out ActiveHappening? ah)
    {
        product = null;
        ah = app.happeningModule.GetFirstActiveEventMetaByType(HappeningType.bonusOffer, ServerTime.GetUtcNow());
        return ah?.meta.bonusOffer?.GetBonusOfferSegment(app) is { } segment && segment.FindBonusProduct(productId, out product);
    }

    public BonusOfferSegment? GetBonusOfferSegment(App app)
    {
        var segment = app.player.segmentation.playerSegment;
        return GetSegmentProducts(segment) is { } products ? new(segment, products) : null;
    }

    public BonusOfferProduct[]? GetSegmentProducts(PlayerSegment segment) => segment switch
    {
        PlayerSegment.nonPaying => nonPaying,
        PlayerSegment.priceHunters => priceHunters,
        PlayerSegment.lowPaying => lowPaying,
        PlayerSegment.highPaying => highPaying,
        PlayerSegment.others => others,
        _ => null,
    };

    public bool HasAccessibleProducts(PlayerSegmentation segmentation) =>
        GetSegmentProducts(segmentation.playerSegment)?.Any(p => segmentation.IsProductAccessible(p.productId)) ?? false;

    private static BonusOfferProduct[]? Build(BonusOfferProductDto[]? products) =>
        products?.Select(product => new BonusOfferProduct(product)).ToArray();
}

/// <summary>The bonus offer block of the events file.</summary>
public sealed class BonusOfferDto
{
    public int minPlayerLevel;
    public BonusOfferProductDto[]? nonPaying;
    public BonusOfferProductDto[]? priceHunters;
    public BonusOfferProductDto[]? lowPaying;
    public BonusOfferProductDto[]? highPaying;
    public BonusOfferProductDto[]? others;
}

/// <summary>A coin pack and its extra coins in the events file.</summary>
public sealed class BonusOfferProductDto
{
    public string? productId;
    public int bonus;
}
