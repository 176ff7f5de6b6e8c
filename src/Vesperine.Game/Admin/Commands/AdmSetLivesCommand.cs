using Vesperine.AppCore;

namespace Vesperine.Admin;

/// <summary>Adds or removes lives, and then extends or ends the time of unlimited lives.</summary>
/// <param name="addUnlimited">Seconds.</param>
public sealed class AdmSetLivesCommand(int addLives, int addUnlimited, bool clearUnlimited) : AdmCommand
{
    public override void Execute(App app)
    {
        var lives = app.player.lives.ContextNow();
        if (addLives != 0)
        {
            lives.AddLives(addLives, capToMax: true);
        }

        if (clearUnlimited)
        {
            lives.ClearUnlimitedLives();
        }
        else if (addUnlimited != 0)
        {
            lives.AddUnlimitedLives(addUnlimited);
        }
    }
}
