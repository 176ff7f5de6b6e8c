using Vesperine.AppCore;
using Vesperine.Desktop;

namespace Vesperine.Scenarios;

/// <summary>One launch of the whole game, without a window, on a virtual clock.</summary>
public sealed class GameRun : HeadlessHost
{
    private readonly DataFolderLease? folder;

    internal GameRun(Installation install, DesktopSettings settings)
        : base(new StageOptions(install.DataDir)
        {
            Clock = new VirtualClock(install.Clock.Value!.GetUtcNow()),
            Random = new Random(install.Seed),
            SystemLanguage = install.SystemLanguage,
        })
    {
        install.Clock.Value = Clock;
        Settings = settings;
        if (install.LogBounds is { } bounds)
        {
            folder = new DataFolderLease(install.DataDir, logBounds: bounds);
        }

        GameLauncher.Start(Settings, install.Backend.BaseUrl);
    }

    public DesktopSettings Settings { get; }

    /// <summary>The app; asking for it lets the game run until it is built.</summary>
    public App App
    {
        get
        {
            WaitUntil(() => Scene.Find<AppHolder>()?.app is not null);
            return Scene.Find<AppHolder>()!.app!;
        }
    }

    /// <summary>The player; asking for them lets the game run until they are loaded.</summary>
    public Player Player
    {
        get
        {
            WaitUntil(() => App.isPlayerLoaded);
            return App.player;
        }
    }

    public void WaitForState<T>(double seconds = 30)
        where T : BaseState => WaitUntil(App.fsm.IsCurrentState<T>, seconds, typeof(T).Name);

    /// <summary>Runs a command, as a short cut to the situation that the scenario is about.</summary>
    public void Run(Command command)
    {
        WaitUntil(() => App.isPlayerLoaded);
        App.commands.ExecuteOrFail(command);
    }

    /// <summary>Waits until the server has accepted every change.</summary>
    public void WaitForUpload() => WaitUntil(() => Player.patchInfo.patches.Count == 0);

    /// <summary>Adds a listener that fails on every event of this kind, as a broken screen would, and expects its error.</summary>
    public void BreakAListenerOf<T>()
        where T : UIEvent
    {
        const string failure = "A broken listener";
        UIEventManager.OnEventAction += e =>
        {
            if (e is T)
            {
                throw new InvalidOperationException(failure);
            }
        };
        ExpectError(failure);
    }

    /// <summary>How many commands of this kind have run in this launch.</summary>
    public int TimesRun<T>()
        where T : Command => Log.Count(line => line.EndsWith("| Command: " + typeof(T).FullName, StringComparison.Ordinal));

    /// <summary>The coins in the save file.</summary>
    public int SavedCoins() => SaveFile.Read()!.items!.Single(item => item.id == nameof(ItemId.coin)).amount!.Value;

    /// <summary>Every tap also proofreads the screen.</summary>
    public override void TapAt(Vector2 point) => ProofreadAround(() => base.TapAt(point));

    public override void Dispose()
    {
        base.Dispose();
        folder?.Dispose();
    }

    /// <summary>Fails on a label that is misprinted, or that rests off the screen.</summary>
    public void Proofread() => ProofreadAround(() => Step());

    /// <summary>Saves what the player sees as <c>artifacts/screens/{name}.png</c>, and proofreads it.</summary>
    public void Screenshot(string name)
    {
        SaveScreenshot(ArtifactPath(name + ".png"));
        Proofread();
    }

    /// <summary>Where a file under <c>artifacts/screens</c> goes, beside the solution.</summary>
    public static string ArtifactPath(string name)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder.Parent is not null && folder.GetFiles("*.slnx").Length == 0)
        {
            folder = folder.Parent;
        }

        return Path.Combine(folder.FullName, "artifacts", "screens", name);
    }

    // A label that slides in or out is elsewhere a frame later.
    private static void ProofreadAround(Action frame)
    {
        var (faults, strays) = (Proofreader.Misprints(), Proofreader.Strays());
        frame();
        faults.AddRange(strays.Intersect(Proofreader.Strays()));
        Assert.True(faults.Count == 0, "Faulty labels:\n" + string.Join('\n', faults));
    }
}
