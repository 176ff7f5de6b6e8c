namespace Vesperine.AppCore;

/// <summary>Stores the competition group that the server put the player in.</summary>
public sealed class ServerAssignCompetitionGroupCommand(int competitionId, string groupId) : Command
{
    public override void Execute(App app)
    {
        app.player.competitions.GetOrAddActive(competitionId).groupId = groupId;
        UIEventManager.OnEvent(new CompetitionGroupSetEvent());
    }

    public override (string name, string value)[] Args() => [Arg("competitionId", competitionId), Arg("groupId", groupId)];
}
