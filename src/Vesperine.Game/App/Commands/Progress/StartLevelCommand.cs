/*
 * Refuses to start a level at zero lives, logging the refusal, and otherwise removes one life.
 * SessionWinCommand and SessionCancelCommand give that life back outside the tutorial.
 */
namespace Vesperine.AppCore;

/// <summary>Takes the life that a level costs.</summary>
public sealed class StartLevelCommand : Command
{
    public override bool Validate(App app)
    {
        if (app.player.lives.ContextNow().IsZeroLives())
        {
            EngineLog.Error("Cannot start level with zero lives");
            return false;
        }

        return true;
    }

    public override void Execute(App app) => app.player.lives.ContextNow().RemoveOneLife();

    public override (string name, string value)[] Args() => NoArgs();
}
