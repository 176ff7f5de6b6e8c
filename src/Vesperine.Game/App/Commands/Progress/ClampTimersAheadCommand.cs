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
        log.info(FormattableString.Invariant(
            $"Ahead of the clock at {now.ToUnixTimeSeconds()}: refill end {lives.livesRefillTimeEnd}, last gift {bonus.lastRewardTimeSec}"));
        LivesNow(app).ClampRefillTimer();
        bonus.ClampLastRewardTime(now);
    }

    public override (string name, string value)[] Args() => NoArgs();

    private PlayerLives.TimeContext LivesNow(App app) => app.player.lives.Context(now.ToUnixTimeSeconds());
}
