using Vesperine.AppCore;

namespace Vesperine.Admin;

/// <summary>Forgets that the player took part in a live event, so that it can begin again.</summary>
public sealed class AdmRemoveHappeningCommand(int happeningId) : AdmCommand
{
    public override void Execute(App app)
    {
        app.player.happenings.Remove(happeningId);
        app.player.competitions.AdmRemoveActive(happeningId);
    }
}
