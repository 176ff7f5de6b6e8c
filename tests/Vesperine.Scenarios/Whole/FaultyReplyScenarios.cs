using Vesperine.AppCore;
using Vesperine.Play;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

/// <summary>
/// Every service that the game calls, answering with an error, with garbage, by cutting the line, or not at all: the game
/// plays on, or says so in a popup that leads back to play once the service is well again.
/// </summary>
public sealed class FaultyReplyScenarios : IDisposable
{
    /// <summary>Longer than any wait that the game means to make.</summary>
    private const double Patience = 120;

    /// <summary>The services that a start, a level and a purchase call on.</summary>
    private static readonly string[] Services =
    [
        "/api/v1/player/apply", "/api/v1/player/update", "/events/happenings", "/api/v1/app/", "/levels/",
        "/avatars/", "/vesperine/v1/process_events", "/api/v1/push", "/api/v1/stat_diff-collect", "/api/v1/payment_",
    ];

    /// <summary>Faults that betray a fault of the game's own, whatever the reply was.</summary>
    private static readonly string[] Slips =
    [
        nameof(NullReferenceException), nameof(InvalidCastException), nameof(IndexOutOfRangeException),
        nameof(KeyNotFoundException), nameof(ArgumentOutOfRangeException),
    ];

    private readonly Installation install = new();
    private readonly FaultyLine line;

    public FaultyReplyScenarios() => line = new FaultyLine(install.Backend.BaseUrl);

    public static TheoryData<string, LineFault> Cases()
    {
        var cases = new TheoryData<string, LineFault>();
        foreach (var service in Services)
        {
            foreach (var fault in new[] { LineFault.Error, LineFault.Garbage, LineFault.Cut })
            {
                cases.Add(service, fault);
            }
        }

        return cases;
    }

    public void Dispose()
    {
        line.Dispose();
        install.Dispose();
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AFaultyReplyLeadsToPlayOrToAPopup(string service, LineFault fault) => PlayThrough(install, line, service, fault);

    /// <summary>Starts with the service spoiled, plays a level and buys coins, and mends the service on the way.</summary>
    internal static void PlayThrough(Installation install, FaultyLine line, string service, LineFault fault)
    {
        install.GivePlayer(level: 14, coins: 500);

        line.Spoil(service, fault);
        install.Launch(
            game =>
            {
                if (!ReachPlay(game, line))
                {
                    game.StartNextLevel();
                }

                game.WaitUntil(() => IsPictureInPlay() || IsUp<ConnectionErrorPopup>(), Patience);
                if (IsUp<ConnectionErrorPopup>())
                {
                    Retry(game, line);
                    game.WaitForPicture();
                }

                game.WinLevel();
                game.LeaveResults(playOn: false);
                game.SettleOnMainScreen();
                var coins = game.Coins();
                game.BuyFirstPack();
                Assert.Equal(coins + ShopDriver.FirstPackCoins, game.Coins());

                game.Wait(10);
                line.Mend();
                game.Wait(10);

                Assert.True(line.Spoiled > 0, $"The game never called {service}");
                var slips = game.Errors.Where(error => Slips.Any(error.Contains)).ToList();
                Assert.True(slips.Count == 0, "The game slipped:\n" + string.Join('\n', slips));
                foreach (var error in game.Errors)
                {
                    game.ExpectError(error);
                }
            },
            line.Arguments);
    }

    /// <summary>Waits for the main screen or a level, and mends the line and retries if the game says it can't go on.</summary>
    /// <returns>Whether it is a level.</returns>
    private static bool ReachPlay(GameRun game, FaultyLine line)
    {
        bool InPlay() => game.App.fsm.IsCurrentState<MainScreenState>() || game.App.fsm.IsCurrentState<GameplayState>();
        game.WaitUntil(() => InPlay() || IsUp<ConnectionErrorPopup>(), Patience);
        if (!InPlay())
        {
            Retry(game, line);
            game.WaitUntil(InPlay, Patience);
        }

        return game.App.fsm.IsCurrentState<GameplayState>();
    }

    private static void Retry(GameRun game, FaultyLine line)
    {
        line.Mend();
        game.Tap("ConnectionErrorPopup/retryBtn");
    }

    private static bool IsUp<T>()
        where T : BasePopup => Scene.Find<T>() is { state: UITaskState.running };

    private static bool IsPictureInPlay() => Scene.Find<PictureView>() is { viewState: PictureView.State.Play, Node.Alpha: >= 1 };
}
