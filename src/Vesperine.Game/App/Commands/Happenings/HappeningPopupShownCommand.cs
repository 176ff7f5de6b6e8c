/*
 * Writes the given time into the player's record of the event; the journal arguments carry the
 * event's id alone.
 */
namespace Vesperine.AppCore;

/// <summary>Notes when an event's popup was shown.</summary>
public sealed class HappeningPopupShownCommand(int happeningId, DateTimeOffset timeShown) : Command
{
    public override void Execute(App app) => app.player.happenings.Get(happeningId).SetLastPopupShownDate(timeShown);

    public override (string name, string value)[] Args() => [Arg("happeningId", happeningId)];
}
