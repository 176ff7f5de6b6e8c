namespace Vesperine.AppCore;

/// <summary>A period in which starting a level costs no life.</summary>
public sealed record UnlimitedLivesReward(int seconds) : Reward
{
    public const string Id = "unlimitedLives";

    public string Key() => Id;

    /// <summary>Hours and minutes, which read the same in every language.</summary>
    public string ValueShortNlsString() => FormattableString.Invariant($"{seconds / 3600}:{seconds / 60 % 60:00}");

    public string StatisticsKey() => Id;

    public object StatisticsValue() => seconds;

    public T Accept<T>(RewardVisitor<T> visitor) => visitor.Visit(this);

    public void Apply(Player player) => player.lives.ContextNow().AddUnlimitedLives(seconds);

    public override string ToString() => FormattableString.Invariant($"UnlimitedLivesReward {seconds}");
}
