/*
 * Checks the day's video allowance, then counts the video and pays its coins. Validate and the
 * counter use the same given time.
 */
namespace Vesperine.AppCore;

/// <summary>Counts one of the day's rewarded videos and pays its coins.</summary>
public sealed class AdvertisingDailyVideoRewardCommand(DateTimeOffset now, SourceRectWithValueAnim? animTemplate = null) : Command
{
    public override bool Validate(App app) => app.player.advertising.dailyAds.IsDailyAdsAvailable(now);

    public override void Execute(App app)
    {
        var videos = app.player.advertising.dailyAds;
        videos.IncrementCounter(now);
        List<Reward> rewards = [ItemReward.Coins(Constants.advertising_CoinsForTodayVideos)];
        Grant(app, rewards, animTemplate);
        // The counter already includes this video, so the report carries its number, not that of
        // the one before.
        app.stats.OnReward("daily video ads", videos.counter, rewards);
    }

    public override (string name, string value)[] Args() => NoArgs();
}
