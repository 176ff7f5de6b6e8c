/*
 * Feeds server replies to the player loader and checks that a valid time moves the game's clock,
 * while a missing or zero time and a wrongly signed record change nothing.
 */
using Vesperine.AppCore;

namespace Vesperine.Game.Tests.AppCore;

public sealed class PlayerLoaderTests : AppTest
{
    private const string ForgedRecord = """{"data":"{\"progress\":{\"level\":99}}","signature":"10000000000000000"}""";

    [Fact]
    public void TheReplySetsTheClock()
    {
        var tomorrow = game.now.AddDays(1);

        game.LoadWith($$"""{"time":{{tomorrow.ToUnixTimeMilliseconds()}}}""");

        Assert.Equal(tomorrow, game.now, TimeSpan.FromSeconds(1));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData($$"""{"time":0,"data":{{ForgedRecord}}}""")]
    public void AReplyWithoutATimeOrASoundRecordLeavesClockAndProgressAlone(string reply)
    {
        var before = game.now;
        // Level 7 differs from a new player's 1 and the reply's 99, so it shows which record was
        // kept.
        player.progress.level = 7;

        var loaded = game.LoadWith(reply);

        Assert.Equal(before, game.now, TimeSpan.FromSeconds(1));
        Assert.Equal((7, false), (loaded.player!.progress.level, loaded.firstStart));
    }
}
