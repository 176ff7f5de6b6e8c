namespace Vesperine.AppCore;

/// <summary>An operation that depends on the kind of a reward.</summary>
public interface RewardVisitor<out T>
{
    T Visit(ItemReward reward);

    T Visit(LifeReward reward);

    T Visit(UnlimitedLivesReward reward);
}
