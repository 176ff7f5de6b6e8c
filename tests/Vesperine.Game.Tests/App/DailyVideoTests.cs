/*
 * Plays rewarded videos on both sides of midnight in a zone five hours behind UTC, checking that
 * the quota of five follows the local day.
 */
using Vesperine.AppCore;

namespace Vesperine.Game.Tests.AppCore;

public sealed class DailyVideoTests
{
    [Fact]
    public void TheDaysVideosStartAnewAtLocalMidnight()
    {
        var offset = TimeSpan.FromHours(-5);
        using var game = new TestApp(TimeZoneInfo.CreateCustomTimeZone("west", offset, null, null));
        var midnight = new DateTimeOffset(2026, 5, 5, 0, 0, 0, offset).ToUniversalTime();
        bool Watch(DateTimeOffset now) => game.app.commands.CheckAndExecute(new AdvertisingDailyVideoRewardCommand(now));

        Assert.Equal(5, Enumerable.Range(0, 7).Count(_ => Watch(midnight.AddHours(-1))));
        Assert.False(Watch(midnight.AddSeconds(-1)));
        Assert.True(Watch(midnight));
        // Six accepted videos at 2 coins turn the starting 30 into 42, and one of the new day's
        // five is spent.
        Assert.Equal((4, 42), (game.player.advertising.dailyAds.GetDailyAdsLeft(midnight), game.player.items.GetCoins()));
    }
}
