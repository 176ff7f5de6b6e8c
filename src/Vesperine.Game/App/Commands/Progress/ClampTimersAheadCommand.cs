namespace Vesperine.AppCore;

/// <summary>
/// Brings back the life refill and the daily gift that a wrong clock put ahead of the server's. A first session asks the
/// server nothing and runs on the device's clock, so a clock that was days ahead then leaves them days ahead once it is
/// right. Run at start-up, once the load has set the server's clock; refused when nothing lies ahead.
/// </summary>
public sealed class ClampTimersAheadCommand(DateTimeOffset now) : Command
{
    private static readonly Log log = Log.create<ClampTimersAheadCommand>();

    public override bool Validate(App app) =>
        LivesNow(app).IsRefillTooLong() || app.player.dailyBonus.IsLastRewardAhead(now);

    public override void Execute(App app)
    {
        var lives = app.player.lives;
        var bonus = app.player.dailyBonus;
        var (refillEnd, lastGift) = (lives.livesRefillTimeEnd, bonus.lastRewardTimeSec);
        LivesNow(app).ClampRefillTimer();
        bonus.ClampLastRewardTime(now);

        // Only what lay ahead is named, with what it is now.
        var changes = new List<string>();
        if (lives.livesRefillTimeEnd != refillEnd)
        {
            changes.Add(FormattableString.Invariant($"the lives' refill now ends at {lives.livesRefillTimeEnd}, not {refillEnd}"));
        }

        if (bonus.lastRewardTimeSec != lastGift)
        {
            changes.Add(FormattableString.Invariant($"the last daily gift now counts as at {bonus.lastRewardTimeSec}, not {lastGift}"));
        }

        log.info(FormattableString.Invariant($"Brought back what a wrong clock left ahead of the server's, {now.ToUnixTimeSeconds()}: ") +
            string.Join("; ", changes));
    }

    public override (string name, string value)[] Args() => NoArgs();

    private PlayerLives.TimeContext LivesNow(App app) => app.player.lives.Context(now.ToUnixTimeSeconds());
}
