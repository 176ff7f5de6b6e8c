/*
 * Serves leaderboards for test competitions without a server, one instance for each competition
 * id. The first GetInstance call reads the saved tables from a JSON file, and SetTable and
 * ClearTable write the whole set back. LazyUpdateScoreTable puts the player's own score into the
 * table and passes it through SetTable, so each call sorts, saves and raises the same event as the
 * server's version.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The leaderboard of a test competition: written by the admin panel and kept in a file on the device.</summary>
public sealed class FakeCompetitionService : CompetitionService
{
    private static readonly Log log = Log.create(nameof(FakeCompetitionService));
    private static readonly Dictionary<int, FakeCompetitionService> instances = [];
    private static bool tablesLoaded;

    private readonly App app;
    private readonly HappeningMeta happeningMeta;
    private IReadOnlyList<CompetitionTableRow> sortedTable;

    private FakeCompetitionService(App app, HappeningMeta happeningMeta, IEnumerable<CompetitionTableRow> rows)
    {
        this.app = app;
        this.happeningMeta = happeningMeta;
        sortedTable = Sorted(rows);
    }

    public IReadOnlyList<CompetitionTableRow> GetSortedTable => sortedTable;

    private static string filePath => Path.Combine(Device.DataFolder, "fake-competition-table.json");

    public static FakeCompetitionService GetInstance(App app, HappeningMeta meta)
    {
        if (!tablesLoaded)
        {
            // Set before the load, so a file that cannot be read is tried once and not on each
            // call.
            tablesLoaded = true;
            LoadTables(app);
        }

        // An unknown competition starts with an empty table, which reaches the file at the next
        // save.
        return instances.GetValueOrDefault(meta.id) ?? (instances[meta.id] = new(app, meta, []));
    }

    public static void ClearTable(int id)
    {
        if (instances.Remove(id))
        {
            SaveTables();
        }
    }

    public Async<IReadOnlyList<CompetitionTableRow>> LazyUpdateScoreTable()
    {
        var myId = app.player.userId;
        var myScore = app.player.competitions.GetActive(happeningMeta.id)?.score;
        // Without an active competition record the row keeps the score it has. A table that lacks
        // the player is not given a new row.
        SetTable([.. sortedTable.Select(row => row.userId == myId ? row with { score = myScore ?? row.score } : row)]);
        return Async.FromResult(sortedTable);
    }

    public void SetTable(List<CompetitionTableRow> rows)
    {
        // Sorted makes its own list, so later changes to the caller's list do not show here. It is
        // stored before the save and the event, which both use it.
        sortedTable = Sorted(rows);
        SaveTables();
        UIEventManager.OnEvent(new CompetitionTableUpdatedEvent(happeningMeta, sortedTable));
    }

    private static List<CompetitionTableRow> Sorted(IEnumerable<CompetitionTableRow> rows) =>
        [.. rows.OrderByDescending(row => row.score)];

    private static void LoadTables(App app)
    {
        if (!File.Exists(filePath))
        {
            return;
        }

        try
        {
            foreach (var saved in JsonHelper.Deserialize<FakeCompetitionDto[]>(File.ReadAllText(filePath)))
            {
                // A table whose competition is no longer defined is skipped, and the next save,
                // which writes only the loaded instances, drops it from the file.
                if (app.happeningModule.GetHappeningMeta(saved.id) is { } meta)
                {
                    instances[saved.id] = new(app, meta, saved.rows ?? []);
                }
            }
        }
        catch (Exception e)
        {
            log.warn($"Error reading {filePath}: {e}");
        }
    }

    private static void SaveTables()
    {
        // With no table left the file goes too. File.Delete does not mind if it is already
        // missing.
        if (instances.Count == 0)
        {
            File.Delete(filePath);
            return;
        }

        var tables = instances.Select(entry => new FakeCompetitionDto { id = entry.Key, rows = [.. entry.Value.sortedTable] });
        FileUtils.WriteAllText(filePath, JsonHelper.SerializeToString(tables.ToArray()));
    }
}

/// <summary>One competition in the file of test tables.</summary>
public sealed class FakeCompetitionDto
{
    public int id;
    public CompetitionTableRow[]? rows;
}
