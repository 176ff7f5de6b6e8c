/*
 * Draws the progress of one event at a time as a summary line, a reset button and counters for its
 * numbers. Drawing only reads the state; the writes sit in callbacks that go through the edit
 * delegate given at construction, so the caller decides which command carries them. The callbacks
 * capture the state object, so it must belong to the record that edit works on.
 */
using Vesperine.AppCore;
using static Vesperine.Admin.AdmGui;

namespace Vesperine.Admin;

/// <summary>The rows that show and step a player's progress in each kind of live event.</summary>
/// <param name="edit">Runs a change as a command.</param>
public sealed class AdmProgressRows(Action<Action> edit)
{
    private const string ResetProgressAndLevel = "Reset progress and level";
    private const int ResetWidth = 150;

    public void Sunflower(PlayerHappeningSunflowerState state, int levelCount)
    {
        Gui.Label($"progress: {state.progress}, level: {state.level}");
        // Both numbers are cleared within one edit, so they change in a single command.
        Button(ResetProgressAndLevel, ResetWidth, () => edit(() => state.progress = state.level = 0));
        Counter("progress", state.progress, Saved(value => state.progress = value), withTens: true);
        Counter("level", state.level, Saved(value => state.level = value), levelCount);
    }

    public void SeasonPass(PlayerHappeningSeasonPassSunflowerState state, int levelCount, string resetText = ResetProgressAndLevel)
    {
        Gui.Label($"progress: {state.progress}, level: {state.level}, level2: {state.level2}, activated: {state.activated}", 278);
        // The reset covers the activated flag too, so a pass that was switched on is off again
        // afterwards.
        Button(resetText, ResetWidth, () => edit(() => (state.progress, state.level, state.level2, state.activated) = (0, 0, 0, false)));
        Counter("progress", state.progress, Saved(value => state.progress = value), withTens: true);
        Counter("level", state.level, Saved(value => state.level = value), levelCount);
        // The same count goes to level and level2, since both move along one list of levels.
        Counter("level2", state.level2, Saved(value => state.level2 = value), levelCount);
        // Flips the flag as it stands when the edit runs: false ^ true gives true, true ^ true
        // gives false.
        Button("Toggle activated", GuiWidth.AtMost(110), () => edit(() => state.activated ^= true));
    }

    public void FortuneWheel(PlayerHappeningFortuneWheelState state, int sectorsCount)
    {
        Gui.Label($"progress: {state.progress}, level: {state.level}, nextSectorNum: {state.nextSectorNum}");
        Button("Reset", ResetWidth, () => edit(() => state.progress = state.level = state.nextSectorNum = 0));
        Counter("progress", state.progress, Saved(value => state.progress = value), withTens: true);
        Counter("level", state.level, Saved(value => state.level = value));
        Counter("nextSectorNum", state.nextSectorNum, Saved(value => state.nextSectorNum = value), sectorsCount);
    }

    public void Bracelet(PlayerHappeningBraceletState state)
    {
        Gui.Label($"prevProgress: {state.prevProgress}, progress: {state.progress}, level: {state.level}");
        Button("Reset", ResetWidth, () => edit(() => state.prevProgress = state.progress = state.level = 0));
        Counter("progress", state.progress, Saved(value => state.progress = value), withTens: true);
        // The two progress values are stepped apart: moving one leaves the other where it was.
        Counter("prevProgress", state.prevProgress, Saved(value => state.prevProgress = value), withTens: true);
        Counter("level", state.level, Saved(value => state.level = value));
    }

    /// <summary>
    /// Turns a plain setter into one that runs as an edit. When a counter goes from 4 to 5, it
    /// calls this with 5, and edit receives an action that sets 5; nothing is written until edit
    /// runs that action.
    /// </summary>
    private Action<int> Saved(Action<int> set) => value => edit(() => set(value));
}
