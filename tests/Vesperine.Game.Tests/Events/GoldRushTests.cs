/*
 * Plays a gold rush with a target of 5 levels and a reward of 40 coins. The constructor activates
 * it and keeps the player's record, whose progress the tests set directly. Start then builds a new
 * controller that reads that record.
 */
using Vesperine.AppCore;
using Vesperine.Events;

namespace Vesperine.Game.Tests.Events;

public sealed class GoldRushTests : EventsTest
{
    private readonly PlayerHappening record;

    public GoldRushTests()
    {
        var dto = Definition(HappeningType.goldRush);
        dto.goldRush = new() { levelNum = 5, rewards = Coins(40) };
        record = t.Activate(dto).state;
    }

    /// <summary>
    /// The icon goes after 61 minutes although the event still runs. With 4 of 5 levels at the end
    /// no popup is offered, but asking for one still marks the record as finished.
    /// </summary>
    [Fact]
    public void ItShowsItselfOnlyInItsFirstHourAndAMissedTargetEndsItWithoutAWord()
    {
        var ctl = Start<GoldRushCtl, GoldRushState>();
        var levelsAsked = 0;
        ctl.onPlayLevel += () => levelsAsked++;
        host.Tap("GoldRushIconBtn");
        host.Tap("mainBtn");
        Assert.Equal(1, levelsAsked);

        Skip(TimeSpan.FromMinutes(61));
        host.Wait(1.5);
        Assert.False(Shows("GoldRushIconBtn"));
        Assert.Null(ctl.MaybeOpenPopup());

        record.goldRush.progress = 4;
        Skip(TimeSpan.FromDays(1));
        Assert.Null(Start<GoldRushCtl, GoldRushState>().MaybeOpenPopup());
        Assert.True(record.finished);
    }

    /// <summary>
    /// The target is met, so the popup comes after the end. It is queued before the extra days pass
    /// and claimed after them, and the 40 coins and the finished mark must be there before it
    /// closes.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void TheClaimFinishesItAtOnceAlsoWhenItRanOutMeanwhile(int daysBeforeClaim)
    {
        record.goldRush.progress = 5;
        Skip(TimeSpan.FromHours(25));
        var before = coins;
        tasks.Enqueue(Start<GoldRushCtl, GoldRushState>().MaybeOpenPopup());
        Skip(TimeSpan.FromDays(daysBeforeClaim));
        host.Wait(2);

        host.Tap("claimBtn");

        Assert.Equal((before + 40, true), (coins, record.finished));
        host.WaitUntilGone<GoldRushRewardPopup>();
        Assert.Empty(host.Errors);
    }
}
