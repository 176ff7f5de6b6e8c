/*
 * Supplies StepCtl with the level, progress and goals of the adopted bracelet event, and builds
 * its icon and popup. Without an event, progress and goals read as zero.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The chance bracelet on the main screen: gems found in pictures fill its settings one by one.</summary>
public sealed class BraceletCtl : StepCtl
{
    /// <summary>
    /// Stays on the last gem when the level runs past it: with three gems, level 3 gives 2. Without
    /// gems it is -1.
    /// </summary>
    public override int currentLevel => Math.Min(ah?.state.chanceBracelet.level ?? 0, (rules?.gems.Count ?? 0) - 1);

    public override bool IsNextRewardReady => HappeningBraceletClaimCommand.IsNextRewardReady(ah);

    protected override int totalProgress => ah?.state.chanceBracelet.progress ?? 0;

    protected override bool hasRules => rules is { gems.Count: > 0 };

    protected override HappeningType kind => HappeningType.chanceBracelet;

    private HappeningMetaBracelet? rules => ah?.meta.chanceBracelet;

    protected override int GoalOf(int level) => rules?.GetGemGoal(level) ?? 0;

    protected override void OnAdopted() => AddIconBtn<BraceletIconBtn>().Init(app, this);

    protected override BasePopup BuildPopup(ActiveHappening running, bool fromIcon) =>
        PopupWrapper.Create<BraceletPopup>().Init(app, running);
}
