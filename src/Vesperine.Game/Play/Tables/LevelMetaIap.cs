/*
 * Holds the rules of one level and reads the level table into such rows. Read finds the columns by
 * name and builds a level from each record, and the constructor validates it. Validation only logs
 * a warning, so an inconsistent row still becomes a level, while a missing column or an unknown
 * session type throws and ends the whole read. The number of rounds and of pictures is derived,
 * not stored.
 */
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Play;

/// <summary>One row of the level table: where a level lies on the map and how it is played.</summary>
public sealed class LevelMetaIap
{
    public const string csvFileAddr = "World/level-meta";
    public const int cupPlayers = 8;
    public const int cupRounds = 3;

    /// <summary>
    /// Columns p1 to p9, so a row can list at most nine difficulties, as for a cup with 3 pictures
    /// in each of its 3 rounds.
    /// </summary>
    private const int difficultyColumns = 9;
    private static readonly Log log = Log.create<LevelMetaIap>();

    public readonly int levelId;
    public readonly int regionId;
    public readonly SessionType sessionType;
    public readonly int players;
    public readonly int picsInRound;
    public readonly int diffs;

    /// <summary>One for each picture in play order, from 1 (bold) to 5 (subtle); empty leaves it to the server.</summary>
    public readonly IReadOnlyList<int> picDifficulties;
    public readonly int chest;

    public LevelMetaIap(
        int levelId, int regionId, SessionType sessionType, int players, int picsInRound, int diffs,
        IReadOnlyList<int>? picDifficulties, int chest)
    {
        this.levelId = levelId;
        this.regionId = regionId;
        this.sessionType = sessionType;
        this.players = players;
        this.picsInRound = picsInRound;
        this.diffs = diffs;
        this.picDifficulties = picDifficulties ?? [];
        this.chest = chest;
        Validate();
    }

    /// <summary>
    /// A knockout has one round fewer than it has players.
    /// </summary>
    public int rounds => sessionType switch
    {
        SessionType.Knockout => players - 1,
        SessionType.Cup => cupRounds,
        _ => 1,
    };

    public int totalPicCount => picsInRound * rounds;

    /// <summary>
    /// The callback has already run when this returns.
    /// </summary>
    public static void ReadFromCsv(Action<List<LevelMetaIap>> onRead) => onRead(Read(CsvTable.Load(csvFileAddr)));

    public void Validate()
    {
        // A cup session gathers eight players whatever its row says, so another number is
        // reported.
        if (sessionType == SessionType.Cup && players != cupPlayers)
        {
            log.warn($"Players must be 8 for `cup` level type, levelId: {levelId}, got players: {players}");
        }

        // An empty list passes. A knockout of 4 players with 2 pictures a round needs 2 * 3 = 6
        // entries.
        if (picDifficulties.Count > 0 && picDifficulties.Count != totalPicCount)
        {
            log.warn($"picsInRound ({totalPicCount}) != picDifficulties.Count ({picDifficulties.Count}) for levelId: {levelId}");
        }
    }

    /// <summary>
    /// The copy goes through the constructor, so it is validated again under the new id; it shares
    /// the difficulty list.
    /// </summary>
    public LevelMetaIap WithLevelId(int newLevelId) =>
        new(newLevelId, regionId, sessionType, players, picsInRound, diffs, picDifficulties, chest);

    internal static List<LevelMetaIap> Read(CsvTable table)
    {
        var level = table.Column("level");
        var region = table.Column("region");
        var sessionType = table.Column("sessionType");
        var players = table.Column("players");
        var picsInRound = table.Column("picsInRound");
        var diffs = table.Column("diffs");
        var difficulties = table.Columns("p", difficultyColumns);
        var chest = table.Column("chest");

        // Builds the full list at once, since the table's rows can be walked only once.
        // Difficulties stop at the first empty cell: 2, 3, empty, 4 gives 2 and 3.
        return [.. table.rows.Select(row => new LevelMetaIap(
            CommonUtils.GetInt(row[level]),
            CommonUtils.GetInt(row[region]),
            ParseSessionType(row[sessionType]),
            CommonUtils.GetInt(row[players]),
            CommonUtils.GetInt(row[picsInRound]),
            CommonUtils.GetInt(row[diffs]),
            [.. difficulties.Select(column => row[column]).TakeWhile(cell => cell != "").Select(CommonUtils.GetInt)],
            CommonUtils.GetInt(row[chest])))];
    }

    /// <summary>
    /// The match is exact, including case. The table cannot yield a single session, because that
    /// word throws like any other unknown text.
    /// </summary>
    private static SessionType ParseSessionType(string text) => text switch
    {
        "knockout" => SessionType.Knockout,
        "cup" => SessionType.Cup,
        _ => throw new InvalidOperationException("Invalid sessionType: " + text),
    };
}
