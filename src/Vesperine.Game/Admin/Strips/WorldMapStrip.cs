using Vesperine.AppCore;
using Vesperine.Screens;
using static Vesperine.Admin.AdmGui;

namespace Vesperine.Admin;

/// <summary>
/// Moves the player about the map's levels and replays the map's welcome, and stills its animations. The level is set
/// without a command: nothing is saved until the next command. Like the map, it lies under the loading screen and the popups.
/// </summary>
public sealed class WorldMapStrip(App app, AdmWorldMapHost map)
    : AdmStrip(new(app, map, new(170, 300)) { layer = Layer.Loading - 1, keepClearOf = MainScreenCorner() })
{
    private const int ButtonWidth = 150, WideButtonWidth = 300;

    // Gathered once, on the first use, so that enabling brings back exactly those that were running.
    private readonly List<Animator> animators = [];
    private bool showAnimSection;

    protected override bool isHostBusy => AdmPopup.current is not null || map.isBusy;

    // The main screen over the map keeps the player's avatar and rank in its top left corner. The pane is looked up again
    // only once it is gone: a search of the whole stage takes about a tenth of a millisecond, and the bar is drawn in every pass.
    private static Func<Rect?> MainScreenCorner()
    {
        RankPane? rankPane = null;
        return () =>
        {
            if (rankPane is not { IsDestroyed: false })
            {
                rankPane = Scene.Find<RankPane>(includeInactive: true);
            }

            return rankPane is { Node: { ActiveInHierarchy: true } pane } ? pane.ScreenRect : null;
        };
    }

    protected override void GuiControls()
    {
        if (map.activeRegionLevels is not var (first, last))
        {
            return;
        }

        var level = app.player.progress.level;
        Gui.Space(2);
        LevelButton("level=1", 1, isNew: false);
        LevelButton("beginRegion", first, isNew: false);
        LevelButton("endRegion", last, isNew: false);
        LevelButton("PrevLevel", level - 1, isNew: false);
        LevelButton("NextLevel", level + 1, isNew: false);
        LevelButton("PrevLevel*", level - 1, isNew: true);
        LevelButton("NextLevel*", level + 1, isNew: true);
        Button("Show/Hide anim section", ButtonWidth, () => showAnimSection ^= true);
        if (showAnimSection)
        {
            GuiAnimSection();
        }
    }

    private void LevelButton(string text, int level, bool isNew) => Button(text, ButtonWidth, () =>
    {
        // The first level has no level before it, and the last none after it.
        if (map.isRegionSetUpRunning || !AdmSetLevelCommand.IsLevel(level))
        {
            return;
        }

        app.player.progress.level = level;
        app.anim.worldLevelWonNew = isNew;
        map.RestartActiveRegion();
    });

    private void GuiAnimSection()
    {
        Button("Disable all Animators", WideButtonWidth, () => SetAnimators(enabled: false));
        Button("Enable all Animators", WideButtonWidth, () => SetAnimators(enabled: true));
        if (map.animationsLayer is { } layer)
        {
            Button("Toggle 'animations' layer active.", WideButtonWidth, () => layer.Active ^= true);
        }
    }

    private void SetAnimators(bool enabled)
    {
        if (animators.Count == 0)
        {
            animators.AddRange(map.mapRoot.FindAll<Animator>().Where(animator => animator.Enabled));
        }

        animators.ForEach(animator => animator.Enabled = enabled);
    }
}
