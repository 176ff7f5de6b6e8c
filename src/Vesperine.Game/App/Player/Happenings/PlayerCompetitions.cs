/*
 * Keeps two lists that are rebuilt from the saved record and written back by ToDto: leagues keyed
 * by kind, and entries keyed by competition id. The GetOrAdd methods keep keys unique by searching
 * before they append, while the plain getters return null and add nothing.
 */
namespace Vesperine.AppCore;

/// <summary>The player's league in each kind of competition, and their entry in each competition they took part in.</summary>
public sealed class PlayerCompetitions(CompetitionsDto? dto)
{
    public const int startLeagueNum = 1;

    public readonly List<PersistentCompetition> persistent = dto?.persistent?.ConvertAll(d => new PersistentCompetition(d)) ?? [];
    public readonly List<ActiveCompetition> active = dto?.active?.ConvertAll(d => new ActiveCompetition(d)) ?? [];

    /// <summary>
    /// An empty list is stored as null, which the field initialisers turn back into an empty list.
    /// </summary>
    public CompetitionsDto ToDto() => new()
    {
        persistent = persistent.Select(entry => entry.ToDto()).ToListOrNull(),
        active = active.Select(entry => entry.ToDto()).ToListOrNull(),
    };

    public PersistentCompetition? GetPersistent(int kind) => persistent.Find(entry => entry.kind == kind);

    public PersistentCompetition GetOrAddPersistent(int kind) =>
        GetPersistent(kind) ?? Append(persistent, new PersistentCompetition(kind));

    /// <summary>
    /// Reads without creating an entry; a kind with no entry, or a stored league of 0, gives 1.
    /// </summary>
    public int GetLeagueNum(int kind) => Math.Max(startLeagueNum, GetPersistent(kind)?.leagueNum ?? startLeagueNum);

    public ActiveCompetition? GetActive(int id) => active.Find(entry => entry.id == id);

    public ActiveCompetition GetOrAddActive(int id) => GetActive(id) ?? Append(active, new ActiveCompetition(id));

    public void AdmRemoveActive(int id) => active.RemoveAll(entry => entry.id == id);

    private static T Append<T>(List<T> list, T entry)
    {
        list.Add(entry);
        return entry;
    }
}

public sealed class CompetitionsDto
{
    public List<PersistentCompetitionDto>? persistent;
    public List<ActiveCompetitionDto>? active;
}
