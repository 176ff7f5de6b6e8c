using System.Text;
using System.Text.Json.Nodes;

namespace Vesperine.Backend.Players;

/// <summary>How far a player has come. One progress is ahead of another by its level, and at equal levels by its score.</summary>
public sealed record Progress(int Level, int Score = 0);

/// <summary>
/// A player record as it was uploaded. The text is stored whole and never rebuilt from the journal, which misses some changes;
/// the properties are the few members that the backend acts on.
/// </summary>
public sealed class PlayerRecord
{
    /// <summary>
    /// The most UTF-8 bytes that an uploaded record may take. Two months of daily play past the end of the map make a record
    /// of some 40 KB, and 0.6 MB with a full journal of a thousand commands that no upload has taken; this leaves room for
    /// several times the levels and purchases, and keeps what many uploads at once cost the server small. The game keeps its
    /// journal within a megabyte, also once it has overflowed and each later entry copies the whole record.
    /// </summary>
    public const int MaxUploadBytes = 4 << 20;

    private readonly Members members;

    /// <exception cref="RequestRefusedException">The text is not a player record.</exception>
    public PlayerRecord(string json)
    {
        Json = json;
        members = Wire.Read<Members>(Encoding.UTF8.GetBytes(json));
    }

    public string Json { get; }

    public string UserId => members.UserId;

    public Progress Progress => members.Progress;

    public string? FacebookId => members.Facebook?.User?.Id is { Length: > 0 } id ? id : null;

    public string? Nick => members.Social?.Nick;

    public int? AvatarEmbedded => members.Social?.AvatarEmbedded;

    /// <summary>The client version that created the record.</summary>
    public string? FirstVersion => members.Tracking?.InitVer;

    public IEnumerable<string> ExecutedCommandIds => (members.ServerCommands?.Executed ?? []).OfType<string>();

    public IEnumerable<JournalEntry> Journal => (members.PatchInfo?.Patches ?? []).OfType<JournalEntry>();

    /// <summary>Whether the journal overflowed, so that some commands that ran are not in it.</summary>
    public bool JournalHasGaps => members.PatchInfo?.SkippedPatchesCount > 0;

    public IEnumerable<CompetitionEntry> Competitions => (members.Competitions?.Active ?? []).OfType<CompetitionEntry>();

    public int LeagueIn(int kind) => members.Competitions?.Persistent?.Find(league => league?.Kind == kind)?.LeagueNum ?? 1;

    public PlayerRecord WithProgressOf(PlayerRecord other)
    {
        var document = JsonNode.Parse(Json)!;
        document["progress"] = JsonNode.Parse(other.Json)!["progress"]?.DeepClone();
        return new PlayerRecord(Wire.Write(document));
    }

    /// <param name="Cmd">The name of the command that ran.</param>
    /// <param name="Cv">The client version that ran it.</param>
    public sealed record JournalEntry(string? Cmd = null, string? Cv = null);

    public sealed record CompetitionEntry(int Id, string? GroupId = null, int Score = 0);

    private sealed record Members(
        string UserId,
        Progress Progress,
        PatchInfo? PatchInfo = null,
        FacebookLink? Facebook = null,
        Social? Social = null,
        Tracking? Tracking = null,
        ServerCommands? ServerCommands = null,
        CompetitionState? Competitions = null);

    private sealed record PatchInfo(List<JournalEntry?>? Patches = null, int SkippedPatchesCount = 0);

    private sealed record FacebookLink(FacebookUser? User = null);

    private sealed record FacebookUser(string? Id = null);

    private sealed record Social(string? Nick = null, int? AvatarEmbedded = null);

    private sealed record Tracking(string? InitVer = null);

    private sealed record ServerCommands(List<string?>? Executed = null);

    private sealed record CompetitionState(List<League?>? Persistent = null, List<CompetitionEntry?>? Active = null);

    private sealed record League(int Kind, int LeagueNum);
}
