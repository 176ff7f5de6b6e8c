using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>A bank that won levels fill with coins, and that a store product breaks open.</summary>
public abstract class PiggyCtlBase : GoalCtl<PiggyState>
{
    public abstract ItemId CoinItem { get; }

    /// <summary>The coins from which the bank can be bought, and its capacity.</summary>
    public abstract (int min, int max) goals { get; }

    public abstract string? productId { get; }

    public int coins => CoinItem.GetAmount(app);

    public bool canBeBought => state is PiggyState.minGoal or PiggyState.full;

    protected override string kindName => "piggy";

    public override void MaybePlayIconBtnAction(float delay) =>
        After(delay, () => (iconBtn as PiggyIconBtnBase)?.MaybePlayAction());

    protected override PiggyState StateOf(ActiveHappening running, DateTimeOffset now)
    {
        if (coins < goals.min)
        {
            return PiggyState.accumulate;
        }

        return coins >= goals.max ? PiggyState.full : PiggyState.minGoal;
    }

    protected override bool ReachesGoal(PiggyState from, PiggyState to) => to == PiggyState.full && from != PiggyState.inactive;
}
