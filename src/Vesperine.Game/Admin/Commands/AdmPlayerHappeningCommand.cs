using Vesperine.AppCore;

namespace Vesperine.Admin;

/// <summary>Any change of the player's record of one live event. The record must exist.</summary>
public sealed class AdmPlayerHappeningCommand(int happeningId, Action<PlayerHappening> action) : AdmCommand
{
    public override void Execute(App app) => action(app.player.happenings.Get(happeningId));
}
