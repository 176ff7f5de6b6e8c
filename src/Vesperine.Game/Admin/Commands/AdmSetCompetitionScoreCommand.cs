using Vesperine.AppCore;

namespace Vesperine.Admin;

/// <summary>Sets the score in a competition, entering it if need be.</summary>
public sealed class AdmSetCompetitionScoreCommand(int tntId, int score) : AdmCommand
{
    public override void Execute(App app) => app.player.competitions.GetOrAddActive(tntId).score = score;
}
