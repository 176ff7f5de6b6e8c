/*
 * Pins two pure functions of the segmentation request: how the answer about 30 days of purchases
 * becomes a segment, and how the query is built.
 */
using Vesperine.Events;
using static Vesperine.AppCore.PlayerSegmentation;

namespace Vesperine.Game.Tests.Events;

public sealed class SegmentationTests
{
    /// <summary>
    /// No purchases outweigh a gross of 50, and so do purchases made without a non-offer one. At
    /// 9.99 it takes the third purchase to be lowPaying; highPaying starts at exactly 40.
    /// </summary>
    [Theory]
    [InlineData(0, true, 50, PlayerSegment.nonPaying)]
    [InlineData(2, false, 50, PlayerSegment.priceHunters)]
    [InlineData(3, true, 9.99, PlayerSegment.lowPaying)]
    [InlineData(2, true, 9.99, PlayerSegment.others)]
    [InlineData(1, true, 39.99, PlayerSegment.others)]
    [InlineData(1, true, 40, PlayerSegment.highPaying)]
    public void PurchasesDecideTheSegment(int purchases, bool nonOffer, decimal gross, PlayerSegment segment) =>
        Assert.Equal(
            segment,
            new SegmentationApiResponse { purchases30d = purchases, nonOffer30d = nonOffer, grossUsd30d = gross }.ToSegment());

    /// <summary>
    /// Null and "n/a" ids are left out, and platform appears only beside another id.
    /// </summary>
    [Theory]
    [InlineData("n/a", null, null, "playerId=a%26b")]
    [InlineData("d 1", "s", null, "playerId=a%26b&platform=gp&deviceId=d%201")]
    [InlineData(null, "s#", "f=", "playerId=a%26b&platform=gp&socialId=s%23&fbId=f%3D")]
    public void TheQueryNamesThePlayerWithEscapedValues(string? device, string? social, string? facebook, string query) =>
        Assert.Equal(query, BonusOfferCtl.SegmentationQuery("a&b", "gp", device, social, facebook));
}
