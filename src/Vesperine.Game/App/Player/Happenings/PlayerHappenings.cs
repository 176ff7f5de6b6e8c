/*
 * Indexes the saved event records by id and writes them back as a list.
 */
namespace Vesperine.AppCore;

/// <summary>The player's records of the live events that were activated for them.</summary>
public sealed class PlayerHappenings(HappeningsDto? dto)
{
    /// <summary>
    /// A missing list gives an empty dictionary; two records with the same id make ToDictionary
    /// throw.
    /// </summary>
    public readonly Dictionary<int, PlayerHappening> happenings =
        (dto?.happenings ?? []).ToDictionary(record => record.id, record => new PlayerHappening(record));

    public HappeningsDto ToDto() => new() { happenings = [.. happenings.Values.Select(record => record.ToDto())] };

    public bool Contains(int happeningId) => happenings.ContainsKey(happeningId);

    /// <summary>
    /// Throws for an unknown id, where GetOrNull returns null.
    /// </summary>
    public PlayerHappening Get(int happeningId) => happenings[happeningId];

    public PlayerHappening? GetOrNull(int happeningId) => happenings.GetValueOrDefault(happeningId);

    public void Add(PlayerHappening ph) => Requirements.Require(happenings.TryAdd(ph.id, ph), "Already has such event");

    public void Remove(int happeningId) => happenings.Remove(happeningId);

    /// <summary>
    /// With 30 days, a record activated exactly 30 days ago is not yet old. The ids are copied to a
    /// new list, so callers can remove records while walking it.
    /// </summary>
    public List<int> GetOldHappeningIds(int daysFromActivate, DateTimeOffset now) =>
        [.. happenings.Values.Where(record => record.activated < now.AddDays(-daysFromActivate)).Select(record => record.id)];
}

public sealed class HappeningsDto
{
    public List<HappeningDto>? happenings;
}
