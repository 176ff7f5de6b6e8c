/*
 * Feeds server commands to the app as JSON and checks what the player ends up with. Push builds a
 * command from an id, a name and raw data and runs it through ParseAndExecute. The tests then read
 * coins, lives, competition groups and the record of executed ids. A new player holds 30 coins, so
 * an expected total is 30 plus the reward.
 */
using Vesperine.AppCore;

namespace Vesperine.Game.Tests.AppCore;

public sealed class ServerCommandTests : AppTest
{
    [Fact]
    public void ACommandIsExecutedOnceWhileItsIdIsAmongTheLastTen()
    {
        Push("gift", "rewardItems", """{"coin":100,"life":"2"}""");
        // Gift and nine others make ten remembered ids, so gift is the oldest one still known and
        // its second push is refused. The push of "tenth" below then drops it from the record.
        for (var i = 0; i < 9; i++)
        {
            Push($"other {i}", "rewardItems", "{}");
        }

        game.host.ExpectError("Already executed command gift");
        Push("gift", "rewardItems", """{"coin":100}""");
        Assert.Equal((130, 3), (player.items.GetCoins(), player.lives.ContextNow().GetCurrentLives()));

        Push("tenth", "rewardItems", "{}");
        Assert.False(player.serverCommands.IsExecuted("gift"));
    }

    [Theory]
    [InlineData("\"1,000.50\"", null)]
    [InlineData("4.99", "The price is null")]
    [InlineData("\"free\"", "Error parsing price free")]
    public void APurchaseIsPaidWhateverItsPrice(string price, string? warning)
    {
        // The price is pasted in raw, so each row brings its own JSON type: two strings with
        // quotes and one bare number. The product pays 110 coins, which makes 140 with the
        // starting 30.
        Push("p", "inAppPurchase", $$"""{"productId":"vq.coins_for_5","price":{{price}}}""");

        Assert.Equal(140, player.items.GetCoins());
        // With a null warning the search text is the bare prefix, so that row demands that no line
        // with "ServerCommands: " was logged.
        Assert.Equal(warning is not null, game.host.Log.Any(line => line.Contains("ServerCommands: " + warning)));
    }

    [Fact]
    public void AGroupIsAssignedAlsoToACompetitionWithoutAnEntry()
    {
        // The types are crossed on purpose of the check: a string competition id is looked up as
        // the number 12, and a numeric group id is stored as the string "34".
        Push("g", "assignCompetitionGroup", """{"competitionId":"12","groupId":34}""");
        Assert.Equal("34", player.competitions.GetActive(12)!.groupId);
    }

    [Fact]
    public void WhatCannotBeExecutedPaysNothingAndIsNotRecorded()
    {
        // An unknown command name is passed over without an exception, while an unknown reward
        // field or a numeric product id throws. None of the three may leave coins or an executed
        // id behind.
        Push("a", "fromTheFuture", "{}");
        Assert.ThrowsAny<Exception>(() => Push("b", "rewardItems", """{"coin":5,"gems":1}"""));
        Assert.ThrowsAny<Exception>(() => Push("c", "inAppPurchase", """{"productId":5}"""));

        Assert.Equal((30, 0), (player.items.GetCoins(), player.serverCommands.executed.Count));
    }

    [Fact]
    public void AFailedSaveDoesNotMakeTheNextPushPayAgain()
    {
        // A directory standing where the progress file belongs makes the save throw. The coins and
        // the id are already in memory by then, so the second push is refused and the total is
        // 130, not 230.
        Directory.CreateDirectory(Constants.playerProgressPath);
        Assert.ThrowsAny<Exception>(() => Push("gift", "rewardItems", """{"coin":100}"""));
        game.host.ExpectError("Already executed command gift");
        Push("gift", "rewardItems", """{"coin":100}""");

        Assert.Equal(130, player.items.GetCoins());
    }

    private void Push(string id, string name, string data) => app.serverCommands.ParseAndExecute(
        JsonHelper.Deserialize<ServerCommandDto>($$"""{"id":"{{id}}","name":"{{name}}","data":{{data}}}"""));
}
