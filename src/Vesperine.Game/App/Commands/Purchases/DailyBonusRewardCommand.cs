/*
 * Works out which day of the chain is due, stores that day and the time of the gift, then grants
 * and reports the coins for it.
 */
namespace Vesperine.AppCore;

/// <summary>Pays the daily gift and moves its chain on.</summary>
public sealed class DailyBonusRewardCommand(DateTimeOffset now, SourceRectWithValueAnim? animTemplate = null) : Command
{
    public override bool Validate(App app) => app.player.dailyBonus.IsRewardAvailable(now, out _, out _);

    public override void Execute(App app)
    {
        var bonus = app.player.dailyBonus;
        // Asked again because Execute needs the day number; when no gift is due, nothing is
        // changed or paid.
        if (!bonus.IsRewardAvailable(now, out var day, out _))
        {
            return;
        }

        bonus.lastDayNum = day;
        bonus.lastRewardTimeSec = now.ToUnixTimeSeconds();
        List<Reward> rewards = [ItemReward.Coins(PlayerDailyBonus.CoinsReward(day))];
        Grant(app, rewards, animTemplate);
        app.stats.OnReward("daily gift", day, rewards);
    }

    public override (string name, string value)[] Args() => NoArgs();
}
