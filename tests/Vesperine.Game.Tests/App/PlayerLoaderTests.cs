using Vesperine.AppCore;

namespace Vesperine.Game.Tests.AppCore;

public sealed class PlayerLoaderTests : AppTest
{
    private const string ForgedRecord = """{"data":"{\"progress\":{\"level\":99}}","signature":"10000000000000000"}""";

    [Fact]
    public void TheReplySetsTheClock()
    {
        var tomorrow = game.now.AddDays(1);

        LoadWith($$"""{"time":{{tomorrow.ToUnixTimeMilliseconds()}}}""");

        Assert.Equal(tomorrow, game.now, TimeSpan.FromSeconds(1));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData($$"""{"time":0,"data":{{ForgedRecord}}}""")]
    public void AReplyWithoutATimeOrASoundRecordLeavesClockAndProgressAlone(string reply)
    {
        var before = game.now;
        player.progress.level = 7;

        var loaded = LoadWith(reply);

        Assert.Equal(before, game.now, TimeSpan.FromSeconds(1));
        Assert.Equal((7, false), (loaded.player!.progress.level, loaded.firstStart));
    }

    private InitialLoadResult LoadWith(string applyReply)
    {
        player.SavePlayerProgress(syncToServer: false, forceSync: false);
        game.server.answer = request => request.url.EndsWith(SyncService.ApplyPath) ? (200, applyReply) : null;
        var service = new SyncService(EngineHttpClient.instance);
        service.Init("http://server.test");

        InitialLoadResult? result = null;
        new PlayerLoader(service, Log.create<PlayerLoader>()).Load(zeroPlayer: false).AndThen(loaded => result = loaded).Run();
        game.host.WaitUntil(() => result is not null);
        return result!.Value;
    }
}
