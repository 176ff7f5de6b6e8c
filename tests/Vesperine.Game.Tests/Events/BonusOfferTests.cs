/*
 * Follows a bonus offer from a failed segment request to a visible icon and back to a hidden one.
 * The server has no answer at first, and the retry depends on server time, which Skip moves, while
 * Wait lets the controller run.
 */
using Vesperine.Events;

namespace Vesperine.Game.Tests.Events;

public sealed class BonusOfferTests : EventsTest
{
    [Fact]
    public void OnceStartedItAsksForTheSegmentWaitsAfterAFailureAndShowsWhatTheSegmentIsOffered()
    {
        var dto = Definition(HappeningType.bonusOffer);
        dto.bonusOffer = new() { nonPaying = [new() { productId = "vq.coins_for_5", bonus = 50 }] };
        t.Activate(dto);
        Start<BonusOfferCtl, BonusOfferCtl.State>();
        host.Wait(5);

        t.server.answer = _ => (200, """{"purchases30d": 0}""");
        host.Wait(5);
        Assert.False(Shows("BonusOfferIconBtn"));

        // An answer alone isn't enough: the controller holds back after its failure until these
        // 300 seconds have passed.
        Skip(TimeSpan.FromSeconds(300));
        host.Wait(3);
        Assert.True(Shows("BonusOfferIconBtn"));

        t.player.segmentation.maxCoinsProduct = 110;
        host.Wait(1.5);
        Assert.False(Shows("BonusOfferIconBtn"));
    }
}
