using System.Collections.Concurrent;
using Vesperine.AppCore;
using Vesperine.Backend.Players;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

public sealed class SyncScenarios : IDisposable
{
    private readonly Installation install = new();
    private readonly ConcurrentQueue<string> playerRequests = [];

    public SyncScenarios() => AnswerPlayerRequests(null);

    public void Dispose() => install.Dispose();

    [Fact]
    public void AFirstStartSendsNoLoadRequestAndASecondBeginsWithApply()
    {
        var userId = "";
        install.Launch(game =>
        {
            game.WaitForState<GameplayState>();
            game.WaitForUpload();
            userId = game.Player.userId;
        });
        Assert.Equal([SyncService.UpdatePath], playerRequests.Distinct());
        Assert.NotNull(OnServer(userId).Nick);

        playerRequests.Clear();
        install.Backend.Clock.Advance(TimeSpan.FromHours(5));
        install.Launch(game =>
        {
            Assert.Equal(userId, game.Player.userId);
            game.WaitForState<GameplayState>();
            Assert.InRange(ServerTime.GetOffset() / 60_000.0, 299, 301);
            Assert.InRange(game.Player.tracking.timeInGame, 0, 10);
        });
        Assert.Equal(SyncService.ApplyPath, playerRequests.First());

        var calls = File.ReadAllLines(install.PathOf("sdk-calls.log"));
        var events = calls.Where(call => call.StartsWith("attribution.SendEvent")).Select(call => call.Split('"')[1]);
        Assert.Equal(["first_open", "af_login", "af_login"], events);
        Assert.Single(calls, call => call.StartsWith("push.PromptForPermission"));
        Assert.Contains($"push.SetExternalUserId [\"{userId}\"]", calls);
    }

    [Fact]
    public void ChangesMadeWhileTheBackendIsDownSurviveAndReachItLater()
    {
        install.GivePlayer(level: 1);
        install.Launch(game =>
        {
            game.WaitForState<GameplayState>();
            game.WaitForUpload();
            install.StopBackend();
            game.Run(new SetNickCommand("Offline"));
            game.WaitUntil(() => game.Log.Any(line => line.StartsWith("Can't sync to server")));
        });

        install.Launch(game =>
        {
            game.WaitFor<ConnectionErrorPopup>();
            Assert.False(game.App.isPlayerLoaded);
            game.Wait(1);
            game.Screenshot("start-offline");

            install.StartBackend();
            Assert.NotEqual("Offline", OnServer("tester").Nick);
            game.Tap("retryBtn");
            Assert.Equal("SetNickCommand", game.Player.patchInfo.patches[0].cmd);
            game.WaitForUpload();
        });
        Assert.Equal("Offline", OnServer("tester").Nick);
    }

    [Fact]
    public void UploadsAreFoldedTogetherAndARefusedOneNeverReplacesANewerOne()
    {
        install.GivePlayer(level: 1);
        install.Launch(game =>
        {
            game.WaitForState<GameplayState>();
            game.Wait(2);
            playerRequests.Clear();
            game.Run(new SetNickCommand("one"));
            game.Wait(0.1);
            game.Run(new SetNickCommand("two"));
            game.Wait(2);
            Assert.Single(playerRequests);

            void BeRefused(string nick)
            {
                int Refusals() => game.Log.Count(line => line.Contains("Waiting for 5 seconds"));
                var before = Refusals();
                AnswerPlayerRequests(500);
                game.Run(new SetNickCommand(nick));
                game.WaitUntil(() => Refusals() > before);
                AnswerPlayerRequests(null);
            }

            BeRefused("repeated");
            game.Wait(4.5);
            Assert.Equal("two", OnServer("tester").Nick);
            game.Wait(1.5);
            Assert.Equal("repeated", OnServer("tester").Nick);

            // The server's clock is set back, so that both submissions fall into the same millisecond.
            var submitted = ServerTime.GetTimeUnixMillis();
            BeRefused("old");
            ServerTime.SetTime(submitted);
            game.Run(new SetNickCommand("new"));
            game.Wait(12);
            Assert.Equal("new", OnServer("tester").Nick);
        });
    }

    [Fact]
    public void ACommandPushedTwicePaysOnce()
    {
        install.GivePlayer(level: 1, coins: 30);
        install.Backend.Services.Commands.Push("tester", new PushedCommand("gift", "rewardItems", new { coin = 100 }));
        install.Launch(game =>
        {
            Assert.Equal(130, game.Player.items.GetCoins());

            // A record from before the pay-out arrives late, so the server has every reason to push the gift again.
            game.ExpectError("Already executed command gift");
            var late = new UpdateReq { data = new SignedDataDto<PlayerDto>(new Player("tester").ToDto()) };
            SyncService.instance.DoUpdate(late)
                .AndThen(reply => SyncProgressManager.instance.ProcessResponsePayload(reply.payload.GetIfDefinedAndValid()))
                .Run();
            game.Wait(3);
            Assert.Equal(130, game.Player.items.GetCoins());
        });
        install.Launch(game => Assert.Equal(130, game.Player.items.GetCoins()));
    }

    [Fact]
    public void ACommandPushedWhileNothingIsSavedWaitsForTheNextStart()
    {
        install.GivePlayer(level: 1, coins: 30);
        install.Launch(game =>
        {
            game.WaitForState<GameplayState>();
            game.WaitForUpload();
            install.Backend.Services.Commands.Push("tester", new PushedCommand("gift", "rewardItems", new { coin = 100 }));
            game.Run(new SetNickCommand("Ann"));
            SyncProgressManager.instance.SuspendUntilRestart();
            game.WaitForUpload();
            Assert.Equal(30, game.Player.items.GetCoins());
        });
        install.Launch(game => Assert.Equal(130, game.Player.items.GetCoins()));
    }

    [Fact]
    public void ABrokenPushedCommandDoesNotStopTheStart()
    {
        install.GivePlayer(level: 1);
        install.Backend.Services.Commands.Push("tester", new PushedCommand("odd", "rewardItems", new { gems = 1 }));
        install.Launch(game =>
        {
            game.ExpectError("Unknown reward item: gems");
            game.WaitForState<GameplayState>();
        });
    }

    [Fact]
    public void AnotherDeviceThatIsAheadGivesItsProgressAndNothingElse()
    {
        const string Linked = """ "facebook":{"loginRewarded":true,"user":{"id":"77"}} """;
        using var other = new Installation(install);
        install.GivePlayer(level: 1, coins: 5, moreMembers: Linked);
        other.GivePlayer(level: 40, coins: 900, userId: "other", moreMembers: Linked);

        install.Launch(game =>
        {
            game.WaitForState<GameplayState>();
            other.Launch(second => Assert.Equal(40, second.Player.progress.level));

            bool? outOfDate = null;
            SyncProgressManager.instance.CheckProgress().AndThen(result => outOfDate = result.clientProgressIsOutOfDate).Run();
            game.WaitUntil(() => outOfDate == true);
        });
        install.Launch(game => Assert.Equal((40, 5), (game.Player.progress.level, game.Player.items.GetCoins())));
    }

    private PlayerRecord OnServer(string userId) => install.Backend.Services.Players.Find(userId)!;

    /// <summary>Notes every request about the player; with a status, that is all the answer it gets.</summary>
    private void AnswerPlayerRequests(int? status) => install.Backend.Intercept = request =>
    {
        if (!request.Path.StartsWithSegments("/api/v1/player"))
        {
            return null;
        }

        playerRequests.Enqueue(request.Path);
        return status;
    };
}
