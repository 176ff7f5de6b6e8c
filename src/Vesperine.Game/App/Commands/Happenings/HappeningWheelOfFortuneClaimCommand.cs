/*
 * Pays the coins it was given once progress reaches the goal of the wheel's current tier, then
 * moves to the next spin.
 */
using Vesperine.Events;

namespace Vesperine.AppCore;

/// <summary>Pays a spin of the fortune wheel, which frees it to draw the next sector.</summary>
public sealed class HappeningWheelOfFortuneClaimCommand(
    int sectorIndex,
    int coinsReward,
    ActiveHappening ah,
    SourceRectWithValueAnim? animTemplate = null) : Command
{
    private readonly ActiveHappening ah =
        Requirements.RequireNotNull(ah, "Active happening is null in HappeningFortuneWheelClaimCommand");

    public int sectorIndex { get; } = sectorIndex;

    /// <summary>
    /// There is no last level here, so GetTierGoal has to give a goal for whatever level the claims
    /// have reached.
    /// </summary>
    public static bool IsNextSpinReady(ActiveHappening? ah) =>
        ah?.meta.fortuneWheel is { } wheel && ah.state.fortuneWheel.progress >= wheel.GetTierGoal(ah.state.fortuneWheel.level);

    public override bool Validate(App app) => IsNextSpinReady(ah);

    public override void Execute(App app)
    {
        List<Reward> rewards = [ItemReward.Coins(coinsReward)];
        Grant(app, rewards, animTemplate);
        var wheel = ah.state.fortuneWheel;
        wheel.level++;
        // Zero means that no sector is drawn; HappeningWheelOfFortuneSelectSectorCommand refuses
        // to store one until then.
        wheel.nextSectorNum = 0;
        app.stats.OnReward("fortuneWheel", wheel.level, rewards);
    }

    public override (string name, string value)[] Args() => [Arg("happeningMeta", ah.meta), Arg("coinsReward", coinsReward)];
}
