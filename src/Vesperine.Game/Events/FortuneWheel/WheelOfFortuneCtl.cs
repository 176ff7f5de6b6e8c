/*
 * Supplies the shared step controller with the wheel's level, progress and goals, and builds its
 * icon and popup. With nothing running, the numbers fall back to 0 and hasRules is false.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The fortune wheel on the main screen: new levels earn spins.</summary>
public sealed class WheelOfFortuneCtl : StepCtl
{
    /// <summary>The player asks for the next level from the popup.</summary>
    public event Action? onPlayLevel;

    public override int currentLevel => ah?.state.fortuneWheel.level ?? 0;

    public override bool IsNextRewardReady => HappeningWheelOfFortuneClaimCommand.IsNextSpinReady(ah);

    protected override int totalProgress => ah?.state.fortuneWheel.progress ?? 0;

    protected override bool hasRules => ah?.meta.fortuneWheel is not null;

    protected override HappeningType kind => HappeningType.fortuneWheel;

    protected override int GoalOf(int level) => ah?.meta.fortuneWheel?.GetTierGoal(level) ?? 0;

    protected override void OnAdopted() => AddIconBtn<WheelOfFortuneIconBtn>().Init(app, this);

    protected override BasePopup BuildPopup(ActiveHappening running, bool fromIcon)
    {
        // Both are needed: a popup that opened by itself, or one without a listener, shows the
        // continue text instead.
        var canPlayNow = fromIcon && onPlayLevel is not null;
        var popup = PopupWrapper.Create<WheelOfFortunePopup>().Init(app, running, this, canPlayNow);
        // This hands over the handlers present now; one added to onPlayLevel later does not reach
        // this popup.
        popup.onPlayNow += onPlayLevel;
        return popup;
    }
}
