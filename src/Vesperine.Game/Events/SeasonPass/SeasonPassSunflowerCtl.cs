using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The sunflower with a second, paid track of gifts. Dormant: the main screen does not activate it.</summary>
public sealed class SeasonPassSunflowerCtl : SunflowerCtlBase
{
    public override IReadOnlyList<SeasonPassSunflowerLevel> levels => ah?.meta.seasonPassSunflower?.levels ?? [];

    public override int currentLevel => ah?.state.seasonPassSunflower.level ?? 0;

    public int currentLevel2 => ah?.state.seasonPassSunflower.level2 ?? 0;

    public bool seasonPassActivated => ah?.state.seasonPassSunflower.activated ?? false;

    public override bool IsNextRewardReady => HappeningSeasonPassSunflowerClaimCommand.IsNextRewardReady(ah);

    public bool IsNextSecondRewardReady => HappeningSeasonPassSunflowerClaimSecondaryCommand.IsNextSecondRewardReady(ah);

    public bool IsAnyRewardReady => IsNextRewardReady || IsNextSecondRewardReady;

    protected override int totalProgress => ah?.state.seasonPassSunflower.progress ?? 0;

    protected override bool hasRewardWaiting => IsAnyRewardReady;

    protected override HappeningType kind => HappeningType.seasonPassSunflower;

    public override void Init(App app, UITaskManager taskManager)
    {
    }

    /// <summary>The event outlasts its free track, so the last goal stays the next one.</summary>
    protected override int GoalOf(int level) => base.GoalOf(Math.Min(level, levels.Count - 1));

    protected override void OnAdopted() => AddIconBtn<SeasonPassSunflowerIconBtn>().Init(app, this);

    protected override BasePopup BuildPopup(ActiveHappening running, bool fromIcon) =>
        PopupWrapper.Create<SeasonPassSunflowerPopup>().Init(app, this);
}
