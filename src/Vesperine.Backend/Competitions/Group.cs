namespace Vesperine.Backend.Competitions;

/// <summary>One leaderboard: players of one league in one competition, and simulated rivals in the remaining seats.</summary>
/// <param name="Formed">When its first player qualified. Rivals play from then on, so a late joiner can still win.</param>
/// <param name="Pass">When rivals stop scoring.</param>
internal sealed record Group(string Id, int League, int Size, bool CountsStars, DateTimeOffset Formed, DateTimeOffset Pass);

/// <summary>A row of a leaderboard.</summary>
internal sealed record Competitor(string Id, int Score, string? Nick, string? FacebookId = null, int? AvatarEmbedded = null);
