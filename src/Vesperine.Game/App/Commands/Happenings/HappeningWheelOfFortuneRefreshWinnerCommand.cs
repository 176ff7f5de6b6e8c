/*
 * Saves the winner's hash with the time it was chosen, from which isReadyForNext tells when
 * another is due.
 */
using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Stores whom the fortune wheel shows as its last winner.</summary>
public sealed class HappeningWheelOfFortuneRefreshWinnerCommand(int winnerHash, ActiveHappening ah, DateTimeOffset now) : Command
{
    /// <summary>
    /// 60 days of 86,400 seconds, or 5,184,000.
    /// </summary>
    public const int refreshRateSeconds = 60 * 24 * 60 * 60;
    public const int myHash = -1;
    public const int nobodyHash = 0;

    private readonly ActiveHappening ah =
        Requirements.RequireNotNull(ah, "Active happening is null in HappeningFortuneWheelRefreshWinnerCommand");

    /// <summary>
    /// A stored time of 0 counts as never refreshed and is ready at once.
    /// </summary>
    public static bool isReadyForNext(long lastWinnerRefreshSec, DateTimeOffset now) =>
        lastWinnerRefreshSec == 0 || now.ToUnixTimeSeconds() - lastWinnerRefreshSec >= refreshRateSeconds;

    /// <summary>
    /// Another winner's hash must not be -1, or it would pass for the player.
    /// </summary>
    public static bool isMe(int winnerHash) => winnerHash == myHash;

    public override void Execute(App app)
    {
        ah.state.fortuneWheel.lastWinnerHash = winnerHash;
        ah.state.fortuneWheel.lastWinnerTimeSec = now.ToUnixTimeSeconds();
    }

    public override (string name, string value)[] Args() => [Arg("happeningMeta", ah.meta)];
}
