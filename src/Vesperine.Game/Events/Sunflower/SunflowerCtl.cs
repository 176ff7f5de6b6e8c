/*
 * Supplies SunflowerCtlBase with the levels, progress and claim check of the plain sunflower
 * event, read afresh from ah each time, and adds its icon and popup; without an event the levels
 * are empty and the counts are 0.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The sunflower event on the main screen.</summary>
public sealed class SunflowerCtl : SunflowerCtlBase
{
    public override IReadOnlyList<SunflowerLevel> levels => ah?.meta.sunflower?.levels ?? [];

    public override int currentLevel => ah?.state.sunflower.level ?? 0;

    public override bool IsNextRewardReady => HappeningSunflowerClaimCommand.IsNextRewardReady(ah);

    protected override int totalProgress => ah?.state.sunflower.progress ?? 0;

    protected override HappeningType kind => HappeningType.sunflower;

    protected override void OnAdopted() => AddIconBtn<SunflowerIconBtn>().Init(app, this);

    protected override BasePopup BuildPopup(ActiveHappening running, bool fromIcon) =>
        PopupWrapper.Create<SunflowerPopup>().Init(app, this);
}
