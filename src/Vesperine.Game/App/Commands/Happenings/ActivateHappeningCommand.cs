/*
 * Adds a record stamped with the server's time, then reports the start, so the record exists by
 * the time the statistics are told.
 */
using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Starts a live event for the player.</summary>
public sealed class ActivateHappeningCommand(HappeningMeta meta) : Command
{
    public override void Execute(App app)
    {
        app.player.happenings.Add(new PlayerHappening(meta.id, ServerTime.GetUtcNow()));
        app.stats.OnSpecialEventStart(meta);
    }

    public override (string name, string value)[] Args() => [Arg("id", meta.id), Arg("name", meta.name)];
}
