namespace Vesperine.AppCore;

/// <summary>Notes that the hint button has been explained.</summary>
public sealed class SetStoriesPicHintTutorCommand : Command
{
    public override void Execute(App app) => app.player.stories.picHintTutor = true;

    public override (string name, string value)[] Args() => NoArgs();
}
