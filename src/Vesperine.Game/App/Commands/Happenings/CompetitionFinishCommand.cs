using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Ends a competition for the player, and moves them to the league they earned.</summary>
public sealed class CompetitionFinishCommand(HappeningMeta meta, int? newLeagueNum) : Command
{
    public override void Execute(App app)
    {
        if (newLeagueNum is { } league)
        {
            app.player.competitions.GetOrAddPersistent(meta.competition!.kind).leagueNum = league;
        }

        app.player.happenings.Get(meta.id).finished = true;
    }

    public override (string name, string value)[] Args() => [Arg("meta", meta)];
}
