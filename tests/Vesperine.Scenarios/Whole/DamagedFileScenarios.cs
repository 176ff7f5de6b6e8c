using Vesperine.AppCore;

namespace Vesperine.Scenarios;

/// <summary>Every file that the game keeps, damaged between two launches: the next launch still plays, and mends it.</summary>
public sealed class DamagedFileScenarios : IDisposable
{
    /// <summary>Each file, and the part of the game that reads it, which may say in the log what it found.</summary>
    private static readonly (string File, string Reader)[] Files =
    [
        ("PlayerProgress.json", "PlayerProgress"), ("preferences.json", "preferences"),
        ("simulated-store.json", "simulated-store"), ("pay-validation-service.json", "pay-validation-service"),
        ("incymo-offers.json", "IncymoOfferStorage"), ("levels/picture-manager-state.json", "picture-manager-state"),
        ("HappeningCache/happenings.json", "happenings"), ("stat2/current", "StatisticsModule"),
        ("stat-incymo/current", "IncymoStatModule"),
        ("picstat/picstat-current", "PicStatModule"), ("sdk-calls.log", "sdk-calls"),
    ];

    /// <summary>Files that may hold what was paid for: a damaged one is kept for a person to recover, not overwritten.</summary>
    private static readonly string[] KeptAside = ["PlayerProgress.json", "simulated-store.json", "incymo-offers.json"];

    private readonly Installation install = new(backend => backend.Offers.EveryMarkers = 2);

    public enum Damage
    {
        Truncated,
        Emptied,
        Garbage,
    }

    public static TheoryData<string, Damage> Cases()
    {
        var cases = new TheoryData<string, Damage>();
        foreach (var (file, _) in Files)
        {
            foreach (var damage in Enum.GetValues<Damage>())
            {
                cases.Add(file, damage);
            }
        }

        return cases;
    }

    public void Dispose() => install.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADamagedFileLeadsBackToPlay(string file, Damage damage)
    {
        install.GivePlayer(level: 14);
        install.Launch(game =>
        {
            game.StartNextLevel();
            game.WinLevel();
            game.LeaveResults(playOn: false);
            game.SettleOnMainScreen();
            game.BuyFirstPack();
            game.GetOffer();
            game.Tap("IncymoOfferPopup/closeBtn");
            game.Wait(2);
        });

        var path = install.PathOf(file);
        Assert.True(File.Exists(path), $"The game wrote no {file}");
        Spoil(path, damage);
        var spoiled = File.ReadAllBytes(path);

        install.Launch(game =>
        {
            if (!ReachPlay(game))
            {
                game.StartNextLevel();
            }

            // Without its save, the player starts anew, in the tutorial, and stays in it.
            game.WinLevel();
            if (game.Player.progress.level > 3)
            {
                game.LeaveResults(playOn: false);
                game.SettleOnMainScreen();
            }

            // The game may say what it found, as long as it names the file or its reader.
            var reader = Files.Single(each => each.File == file).Reader;
            foreach (var error in game.Errors.Where(error => error.Contains(reader, StringComparison.Ordinal)))
            {
                game.ExpectError(error);
            }
        });

        if (KeptAside.Contains(file) && damage != Damage.Emptied)
        {
            var kept = Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*");
            Assert.Equal(spoiled, File.ReadAllBytes(Assert.Single(kept)));
        }

        // Mended: the launch after that has nothing to complain about.
        install.Launch(game =>
        {
            if (!ReachPlay(game))
            {
                game.SettleOnMainScreen();
            }
        });
    }

    /// <summary>Waits for the main screen or a level, and tells whether it is a level.</summary>
    private static bool ReachPlay(GameRun game)
    {
        game.WaitUntil(() => game.App.fsm.IsCurrentState<MainScreenState>() || game.App.fsm.IsCurrentState<GameplayState>(), 60);
        return game.App.fsm.IsCurrentState<GameplayState>();
    }

    private static void Spoil(string path, Damage damage)
    {
        var bytes = File.ReadAllBytes(path);
        var random = new Random(bytes.Length);
        File.WriteAllBytes(path, damage switch
        {
            Damage.Truncated => bytes[..(bytes.Length / 2)],
            Damage.Emptied => [],
            _ => [.. Enumerable.Range(0, Math.Max(bytes.Length, 64)).Select(_ => (byte)random.Next(256))],
        });
    }
}
