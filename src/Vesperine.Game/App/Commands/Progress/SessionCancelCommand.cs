using Vesperine.Play;

namespace Vesperine.AppCore;

/// <summary>Gives the life back when the player leaves before play begins. The tutorial took none.</summary>
public sealed class SessionCancelCommand(PlaySessionInfo sessionInfo) : Command
{
    public override void Execute(App app)
    {
        if (!sessionInfo.isTutorial)
        {
            app.player.lives.ContextNow().AddLives(1, capToMax: true);
        }
    }

    public override (string name, string value)[] Args() => NoArgs();
}
