/*
 * Grants a number of lives to the player, going through the lives' current-time context and
 * lifting the cap on the regular maximum.
 */
using System.Globalization;

namespace Vesperine.AppCore;

/// <summary>Lives; those above the regular maximum are kept as extra lives.</summary>
public sealed record LifeReward(int count) : Reward
{
    /// <summary>
    /// RewardUtils matches this text in reward descriptions, so changing it would make existing
    /// ones unknown.
    /// </summary>
    public const string Id = "life";

    public string Key() => Id;

    public string ValueShortNlsString() => count.ToString(CultureInfo.InvariantCulture);

    public string StatisticsKey() => Id;

    public object StatisticsValue() => count;

    public T Accept<T>(RewardVisitor<T> visitor) => visitor.Visit(this);

    public void Apply(Player player) => player.lives.ContextNow().AddLives(count, capToMax: false);

    public override string ToString() => $"LifeReward {ValueShortNlsString()}";
}
