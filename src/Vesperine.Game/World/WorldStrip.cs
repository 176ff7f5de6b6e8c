using Vesperine.Admin;
using static Vesperine.Admin.AdmGui;

namespace Vesperine.World;

/// <summary>The admin controls of the map: jumps between levels, with or without the animation of a win.</summary>
public sealed class WorldStrip(WorldMain worldMain, AdmPane admPane) : AdmStrip(admPane)
{
    protected override bool isHostBusy => AdmPopup.current is not null || worldMain.IsBusy;

    protected override void GuiControls()
    {
        var region = worldMain.activeRegion;
        Gui.Space(2);
        Jump("level=1", _ => 1, won: false);
        Jump("beginRegion", _ => region.startLevelNum, won: false);
        Jump("endRegion", _ => region.maxLevelNum, won: false);
        Jump("PrevLevel", level => level - 1, won: false);
        Jump("NextLevel", level => level + 1, won: false);
        Jump("PrevLevel*", level => level - 1, won: true);
        Jump("NextLevel*", level => level + 1, won: true);
    }

    // Writes the player directly, without a command: a way to look at the map's animations, not to change the game.
    private void Jump(string text, Func<int, int> level, bool won) => Button(text, 150, () =>
    {
        var progress = worldMain.app.player.progress;
        progress.level = Math.Max(1, level(progress.level));
        worldMain.app.anim.worldLevelWonNew = won;
        worldMain.AdmReinitRegion();
    });
}
