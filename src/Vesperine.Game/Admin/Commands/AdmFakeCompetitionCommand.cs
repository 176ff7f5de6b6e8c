using Vesperine.AppCore;

namespace Vesperine.Admin;

/// <summary>Any change of the player's leagues and competition entries.</summary>
public sealed class AdmFakeCompetitionCommand(Action<PlayerCompetitions> action) : AdmCommand
{
    public override void Execute(App app) => action(app.player.competitions);
}
