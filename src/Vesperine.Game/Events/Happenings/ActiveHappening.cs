using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>An event that was running for the player when it was looked up: its definition and the player's record.</summary>
public sealed class ActiveHappening(HappeningMeta meta, PlayerHappening state) : ICountdown
{
    public readonly HappeningMeta meta = meta;
    public readonly PlayerHappening state = state;

    public DateTimeOffset? displayFinishTime => meta.GetDisplayFinishTime(state.activated);

    /// <summary>Looks the event up again; null when it no longer runs.</summary>
    public ActiveHappening? Renew(App app, DateTimeOffset? now = null) =>
        app.happeningModule.GetHappeningMeta(meta.id) is { } current
            ? app.happeningModule.GetActiveHappening(current, now ?? ServerTime.GetUtcNow())
            : null;

    public override string ToString() => meta.ToString();
}
