using Vesperine.AppCore;
using Vesperine.Play;

namespace Vesperine.Admin;

/// <summary>Moves the player to a level, with at least one star on every level up to it and none beyond.</summary>
public sealed class AdmSetLevelCommand(int levelId) : AdmCommand
{
    public static bool IsLevel(int levelId) => levelId is >= LevelMetaIaps.startLevel and <= LevelMetaIaps.maxLevelId;

    public override bool Validate(App app) => IsLevel(levelId);

    public override void Execute(App app)
    {
        app.player.progress.level = levelId;
        app.player.progress.levels.AdmSetMaxLevel(levelId);
    }
}
