using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Vesperine.Backend;
using Vesperine.Backend.Settings;
using Vesperine.Desktop;

namespace Vesperine.Scenarios;

/// <summary>
/// The game as installed on one device, with a real backend on loopback. The data folder, the backend and the time last
/// from one launch to the next; everything else is as new as in a new process.
/// </summary>
public sealed class Installation : IDisposable
{
    public static readonly DateTimeOffset DefaultStart = new(2026, 5, 4, 10, 0, 0, TimeSpan.Zero);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vesperine-");
    private readonly ConcurrentQueue<string> backendFailures = [];
    private readonly bool ownsBackend;
    private int launches;

    /// <param name="configure">Changes the backend's settings before it starts.</param>
    public Installation(Action<BackendSettings>? configure = null, DateTimeOffset? start = null)
    {
        var settings = new BackendSettings { DataDir = DataDir };
        configure?.Invoke(settings);
        Clock = new StrongBox<TimeProvider>(new VirtualClock(start ?? DefaultStart));
        BackendSettings = settings;
        // A scenario plays against the same rivals every time: they follow from the ids of their groups.
        Backend = new BackendHost(settings, new FollowingClock(Clock), new Random(0));
        Backend.RequestFailed += (request, error) => backendFailures.Enqueue($"{request}: {error}");
        ownsBackend = true;
        StartBackend();
    }

    /// <summary>A second device, which shares the backend and the time of the first.</summary>
    public Installation(Installation other) =>
        (Backend, BackendSettings, Clock, backendFailures, launches) =
        (other.Backend, other.BackendSettings, other.Clock, other.backendFailures, other.launches + 1000);

    public string DataDir => folder.FullName;

    public BackendHost Backend { get; }

    public BackendSettings BackendSettings { get; }

    /// <summary>The device's language, in two letters.</summary>
    public string SystemLanguage { get; set; } = "en";

    /// <summary>With bounds, each launch holds the data folder and writes <c>game.log</c> there, as the program does.</summary>
    public LogBounds? LogBounds { get; set; }

    /// <summary>The clock of the running launch, or where the last one stopped.</summary>
    internal StrongBox<TimeProvider> Clock { get; }

    internal int Seed => launches;

    public string PathOf(string fileName) => Path.Combine(DataDir, fileName);

    /// <summary>Writes a save file, so that the next launch finds a player who has won every level before this one.</summary>
    /// <param name="moreMembers">Further members of the record, such as <c>"settings":{"lang":"de"}</c>.</param>
    public void GivePlayer(int level, int coins = 30, string userId = "tester", string moreMembers = "")
    {
        var stars = string.Join(',', Enumerable.Range(1, level - 1).Select(id => $$"""{"id":{{id}},"stars":3}"""));
        File.WriteAllText(PathOf("PlayerProgress.json"), $$"""
            {"userId":"{{userId}}","progress":{"level":{{level}},"rank2":1,"levels":[{{stars}}]},
             "items":[{"id":"coin","amount":{{coins}}}]{{(moreMembers == "" ? "" : "," + moreMembers)}}}
            """);
    }

    public void StartBackend() => Backend.StartAsync().GetAwaiter().GetResult();

    public void StopBackend() => Task.Run(Backend.StopAsync).GetAwaiter().GetResult();

    /// <summary>Lets time pass between two launches, for the device and the backend alike.</summary>
    public void Pass(TimeSpan time) => Clock.Value = new VirtualClock(Clock.Value!.GetUtcNow() + time);

    /// <summary>
    /// Starts the game, plays the steps and ends it. An error in the log that the steps did not expect fails the scenario.
    /// The steps may read and assign the scenario's variables, as long as these are not objects of the game.
    /// </summary>
    /// <param name="arguments">The command line, such as <c>--Admin=true</c>.</param>
    public void Launch(Action<GameRun> steps, params string[] arguments)
    {
        // Read out here: the validator's caches would keep the types of a launch alive for ever.
        var settings = new DesktopSettings { DataDir = DataDir };
        new SettingsReader(settings).Read(arguments);
        launches++;
        try
        {
            LaunchContext.Run(Play, this, steps, settings);
        }
        finally
        {
            Pass(TimeSpan.FromSeconds(1));
        }

        Assert.True(backendFailures.IsEmpty, "The backend failed: " + string.Join('\n', backendFailures));
    }

    public void Dispose()
    {
        if (ownsBackend)
        {
            StopBackend();
        }

        folder.Delete(recursive: true);
    }

    private static void Play(Installation install, Action<GameRun> steps, DesktopSettings settings)
    {
        using var game = new GameRun(install, settings);
        steps(game);
        game.AssertNoUnexpectedErrors();
    }

    private sealed class FollowingClock(StrongBox<TimeProvider> source) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => source.Value!.GetUtcNow();
    }
}
