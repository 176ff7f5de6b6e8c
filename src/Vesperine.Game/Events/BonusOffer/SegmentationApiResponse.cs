/*
 * Holds the 30-day purchase figures and sorts the player into one segment.
 */
using PlayerSegment = Vesperine.AppCore.PlayerSegmentation.PlayerSegment;

namespace Vesperine.Events;

/// <summary>What the segmentation service knows of a player's purchases in the last 30 days.</summary>
public sealed class SegmentationApiResponse
{
    private const int lowPayingMinCount = 3;
    private const int lowPayingLimitUsd = 10;
    private const int highPayingLimitUsd = 40;

    public decimal grossUsd30d;
    public decimal purchases30d;
    public bool nonOffer30d;
    public string? maxPurchase30d;

    /// <summary>
    /// The first matching rule wins, so a player without a non-offer purchase is a price hunter
    /// whatever the sum. Three purchases for 9 USD give lowPaying, but two for 9 USD give others.
    /// </summary>
    public PlayerSegment ToSegment() => this switch
    {
        { purchases30d: <= 0 } => PlayerSegment.nonPaying,
        { nonOffer30d: false } => PlayerSegment.priceHunters,
        { grossUsd30d: < lowPayingLimitUsd, purchases30d: >= lowPayingMinCount } => PlayerSegment.lowPaying,
        { grossUsd30d: >= highPayingLimitUsd } => PlayerSegment.highPaying,
        _ => PlayerSegment.others,
    };
}
