namespace Vesperine.AppCore;

/// <summary>Something that the game grants the player.</summary>
public interface Reward
{
    /// <summary>What is granted.</summary>
    string Key();

    /// <summary>The amount as a short text for display.</summary>
    string ValueShortNlsString();

    string StatisticsKey();

    object StatisticsValue();

    T Accept<T>(RewardVisitor<T> visitor);

    void Apply(Player player);
}
