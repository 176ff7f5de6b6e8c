namespace Vesperine.AppCore;

/// <summary>Notes the time of this visit, in unix milliseconds.</summary>
public sealed class SetLastVisitTimeCommand(long currentTime) : Command
{
    public override void Execute(App app) => app.player.tracking.lastVisit = currentTime;

    public override (string name, string value)[] Args() => NoArgs();

    public override string ToString() => $"CommandName: {GetType()} new: {currentTime}";
}
