/*
 * Draws the bracelet popup's controls anew in every GUI pass and writes to the player's bracelet
 * record. The step buttons set level and both scores together, the score rows set one typed
 * number. Both end in Edit, which runs the change as an admin command, reloads the typed scores
 * and starts the popup's animation.
 */
using Vesperine.AppCore;
using Vesperine.Events;
using static Vesperine.Admin.AdmGui;

namespace Vesperine.Admin;

/// <summary>Puts the bracelet at any gem, and replays the filling of its bar.</summary>
public sealed class BraceletStrip(App app, BraceletPopup popup, PlayerHappening record, HappeningMetaBracelet rules)
    : AdmStrip(new(app, popup, new(210, 450)))
{
    /// <summary>
    /// Typed scores wait here until "Set" is pressed; any edit overwrites them with the state's.
    /// </summary>
    private int guiPrevProgress = record.chanceBracelet.prevProgress, guiProgress = record.chanceBracelet.progress;

    private PlayerHappeningBraceletState state => record.chanceBracelet;

    protected override void GuiControls()
    {
        Gui.Space(2);
        Button("SetBlankState", 150, () => SetStep(opened: 0, reached: 0));
        Gui.Space(2);
        Gui.Label("gems opened: " + (state.level < rules.gems.Count ? $"{state.level}" : "complete"));
        StepsRow(first: 0, step => SetStep(opened: step, reached: step));
        StepsRow(first: 1, step => SetStep(opened: step - 1, reached: step));
        // Progress is raised along when needed: with progress at 40, a typed 60 gives 60 and 60, a
        // typed 20 gives 20 and 40.
        ScoreRow("Prev Score: ", ref guiPrevProgress, () =>
            (state.prevProgress, state.progress) = (guiPrevProgress, Math.Max(state.progress, guiPrevProgress)));
        ScoreRow("Current Score: ", ref guiProgress, () => state.progress = guiProgress);
    }

    private void StepsRow(int first, Action<int> onClick)
    {
        using var row = Gui.Row();
        foreach (var step in Enumerable.Range(first, rules.gems.Count + 1 - first))
        {
            Button($"{step}", 20, () => onClick(step));
        }
    }

    /// <summary>
    /// The number is stored before the button is drawn, because "set" reads the strip's field and
    /// not this parameter.
    /// </summary>
    private void ScoreRow(string label, ref int value, Action set)
    {
        using var row = Gui.Row();
        Gui.Label(label, 90);
        value = NumberField(value, 30);
        Button("Set", 40, () => Edit(set));
    }

    /// <summary>So many gems are paid, and the bar runs on to the goal of the gem that is reached.</summary>
    private void SetStep(int opened, int reached) => Edit(() =>
    {
        record.finished = false;
        state.level = opened;
        // Button 3 of the second row opens 2 and reaches 3: prevProgress is GetGemGoal(1),
        // progress GetGemGoal(2).
        state.prevProgress = rules.GetGemGoal(opened - 1);
        state.progress = rules.GetGemGoal(reached - 1);
    });

    private void Edit(Action change)
    {
        AdmAnyActionCommand.Run(app, change);
        (guiPrevProgress, guiProgress) = (state.prevProgress, state.progress);
        popup.AnimateProgress();
    }
}
