/*
 * Checks the rules for lives, items, daily gifts, collections and drawn rewards, partly on the
 * player's objects and partly through commands, which refuse what the rules forbid. Lives are
 * mostly read and changed through a context that fixes the moment in seconds, so one stored refill
 * end can be viewed from several times without moving the clock. A new player has one life, which
 * is also the cap, and 30 coins; many expected numbers start from these.
 */
using Vesperine.AppCore;

namespace Vesperine.Game.Tests.AppCore;

public sealed class PlayerRulesTests : AppTest
{
    [Fact]
    public void ALifeRefillsWithTimeOrIsGivenBack()
    {
        var lives = player.lives;
        // A refill takes 720 s, so the life spent at 1000 returns at 1720: 1719 is one second too
        // early, and at 1120 there are 600 s left.
        lives.Context(1000).RemoveOneLife();
        Assert.Throws<InvalidOperationException>(lives.Context(1719).RemoveOneLife);
        Assert.Equal(600, lives.Context(1120).GetSecondsLeftToNextLife());
        Assert.Equal(1, lives.Context(1720).GetCurrentLives());

        // Goes back to 1100, when the refill is still running: the added life ends the wait, which
        // leaves nothing to skip.
        lives.Context(1100).AddLives(1, capToMax: false);
        Assert.Equal(1, lives.Context(1100).GetCurrentLives());
        Assert.False(lives.Context(1100).SkipSecondsLeftToNextLife(60));
    }

    private const long Now = 1_000_000;

    /// <summary>Three days and 695 s: what a first session on a clock three days ahead leaves once the clock is right.</summary>
    private const long DaysAhead = Now + 3 * 24 * 3600 + 695;

    /// <summary>
    /// The wait is the rest of the current 720 s span: three days are 360 whole spans, so 259,895 s
    /// ahead shows 695, and exactly 720 ahead shows 0 with no life yet. A wait of -1 means that no
    /// timer runs. The cap makes a difference where a life is already there.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1, -1, 1)]
    [InlineData(0, false, 1, -1, 2)]
    [InlineData(Now + 300, true, 0, 300, 1)]
    [InlineData(Now + 300, false, 0, 300, 1)]
    [InlineData(Now + 720, true, 0, 0, 1)]
    [InlineData(Now + 720, false, 0, 0, 1)]
    [InlineData(DaysAhead, true, 0, 695, 1)]
    [InlineData(DaysAhead, false, 0, 695, 1)]
    public void AnAddedLifeIsALifeWhateverTheTimerHeld(long refillEnd, bool capToMax, int livesBefore, long waitBefore, int livesAfter)
    {
        player.lives.livesRefillTimeEnd = refillEnd;
        var lives = player.lives.Context(Now);
        Assert.Equal((livesBefore, waitBefore), (lives.GetCurrentLives(), lives.GetSecondsLeftToNextLife()));

        lives.AddLives(1, capToMax);

        Assert.Equal((livesAfter, -1L), (lives.GetCurrentLives(), lives.GetSecondsLeftToNextLife()));
        Assert.Equal(Now, player.lives.livesRefillTimeEnd);
        lives.RemoveOneLife();
        Assert.Equal(livesAfter - 1, lives.GetCurrentLives());
    }

    [Fact]
    public void TimersThatAWrongClockPutAheadAreBroughtBackOnceAndThenRunAsUsual()
    {
        var lives = player.lives;
        var bonus = player.dailyBonus;
        var now = game.now;
        var ahead = now.AddDays(3).AddSeconds(695).ToUnixTimeSeconds();
        (lives.livesRefillTimeEnd, bonus.lastDayNum, bonus.lastRewardTimeSec) = (ahead, 4, ahead);

        game.Run(new ClampTimersAheadCommand(now));
        Assert.False(app.commands.CheckAndExecute(new ClampTimersAheadCommand(now)));

        // The countdown runs down once, to a life at its end, and the gift comes by the usual spans from now.
        var start = now.ToUnixTimeSeconds();
        // The refill may end at most one full wait from now, and the last gift may not lie later
        // than now.
        Assert.Equal((start + 720, start), (lives.livesRefillTimeEnd, bonus.lastRewardTimeSec));
        Assert.Equal([720, 30, 1], new[] { 0, 690, 719 }.Select(t => lives.Context(start + t).GetSecondsToRefillAllLives()));
        Assert.Equal((0, 1), (lives.Context(start + 719).GetCurrentLives(), lives.Context(start + 720).GetCurrentLives()));
        // Counted from the corrected time, the gift opens at 18 h, and just before 48 h the chain
        // still holds, so day 4 leads to day 5.
        Assert.Equal([false, true, true], new[] { 17.9, 18, 47.9 }.Select(h => bonus.IsRewardAvailable(now.AddHours(h), out _, out _)));
        bonus.IsRewardAvailable(now.AddHours(47.9), out var day, out var broken);
        Assert.Equal((5, false), (day, broken));
        var entry = journal.Last();
        Assert.Equal(nameof(ClampTimersAheadCommand), entry.cmd);
        Assert.Equal(["/dailyBonus/lastRewardTimeSec", "/lives/livesRefillTimeEnd"], entry.diff!.Select(op => (string)op["path"]!).Order());
    }

    /// <summary>The line that the correction logs names only what lay ahead, with what it is now.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheCorrectionSaysWhatItChanged(bool refillAhead, bool giftAhead)
    {
        var now = game.now;
        // A timer that is not to be corrected gets a value within the rules instead: a refill due
        // in 300 s, or a gift taken an hour ago.
        var (start, ahead) = (now.ToUnixTimeSeconds(), now.AddDays(3).ToUnixTimeSeconds());
        (player.lives.livesRefillTimeEnd, player.dailyBonus.lastRewardTimeSec) = (refillAhead ? ahead : start + 300, giftAhead ? ahead : start - 3600);
        var lines = new List<string>();
        void Keep(Severity severity, string message)
        {
            if (message.StartsWith($"{nameof(ClampTimersAheadCommand)}: ", StringComparison.Ordinal))
            {
                lines.Add(message);
            }
        }

        // The event outlives this test, so the handler must come off even if the command throws,
        // or it would go on receiving lines.
        EngineLog.Written += Keep;
        try
        {
            game.Run(new ClampTimersAheadCommand(now));
        }
        finally
        {
            EngineLog.Written -= Keep;
        }

        string[] changes =
        [
            .. refillAhead ? [$"the lives' refill now ends at {start + 720}, not {ahead}"] : Array.Empty<string>(),
            .. giftAhead ? [$"the last daily gift now counts as at {start}, not {ahead}"] : Array.Empty<string>(),
        ];
        Assert.Equal(
            $"{nameof(ClampTimersAheadCommand)}: Brought back what a wrong clock left ahead of the server's, {start}: {string.Join("; ", changes)}",
            Assert.Single(lines));
    }

    [Fact]
    public void TimersWithinTheRulesAreLeftAsTheyAreAndAWrongClockStillShortensNoWaitBelowItsRules()
    {
        // Both values lie exactly on their limits, which still count as allowed.
        var now = game.now;
        (player.lives.livesRefillTimeEnd, player.dailyBonus.lastRewardTimeSec) = (now.ToUnixTimeSeconds() + 720, now.ToUnixTimeSeconds());
        Assert.False(app.commands.CheckAndExecute(new ClampTimersAheadCommand(now)));
        Assert.Empty(journal);

        // A video on a timer days ahead takes its seven minutes off the longest wait that the rules allow.
        player.lives.livesRefillTimeEnd = now.AddDays(3).ToUnixTimeSeconds();
        game.Run(new AdvertisingSpeedUpLivesTimerCommand());
        Assert.Equal(300, player.lives.ContextNow().GetSecondsToRefillAllLives());
    }

    [Fact]
    public void ExtraLivesAreSpentBeforeTheTimerStarts()
    {
        var lives = player.lives.Context(1000);
        // One life is already there and the cap is one, so these three add nothing.
        lives.AddLives(3, capToMax: true);
        Assert.Equal(1, lives.GetCurrentLives());

        // Without the cap 1 + 2 = 3, and two removals leave 1 without starting a timer.
        lives.AddLives(2, capToMax: false);
        lives.RemoveOneLife();
        lives.RemoveOneLife();
        Assert.Equal((1, 0), (lives.GetCurrentLives(), lives.GetSecondsToRefillAllLives()));

        // The sum would overflow an int, so it stops at the largest value.
        lives.AddLives(int.MaxValue, capToMax: false);
        Assert.Equal(int.MaxValue, lives.GetCurrentLives());
    }

    [Fact]
    public void UnlimitedLivesAddUpCostNothingAndAreForgottenAfterwards()
    {
        var lives = player.lives;
        lives.Context(1000).AddUnlimitedLives(3600);
        // The second hour is added to the end of the first, not to 2000: 1000 + 3600 + 3600 =
        // 8200. Hence the removal at 8199 is free.
        lives.Context(2000).AddUnlimitedLives(3600);
        lives.Context(8199).RemoveOneLife();
        Assert.Equal(1, lives.Context(8200).GetCurrentLives());

        // After a removal at the end of the unlimited time, that end is gone from the record.
        lives.Context(8200).RemoveOneLife();
        Assert.Null(lives.ToDto().unlimitedLivesTimeEnd);
    }

    [Theory]
    [InlineData(-10, 20)]
    [InlineData(-31, 0)]
    [InlineData(int.MinValue, 0)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void AnAmountStaysBetweenZeroAndTheLargestNumber(int delta, int expected)
    {
        List<UIEvent> events = [];
        UIEventProxy.AddTo(Scene.Add(new Node()), events.Add);
        player.items.AddAmount(ItemId.coin, delta);

        Assert.Equal(expected, player.items.GetCoins());
        // The event carries the amount after limiting, so a change of -31 reports 30 to 0, not to
        // -1.
        Assert.Equal([new ItemAmountChangedEvent("coin", 30, expected)], events);
    }

    [Fact]
    public void AnUnlimitedItemCanGrowButNotShrink()
    {
        player.items.AddUnlimited("coin", 60);
        // While the item is unlimited a loss is ignored but a gain is kept, and it shows once the
        // minute is over: 30 + 5 = 35.
        player.items.AddAmount(ItemId.coin, -30);
        player.items.AddAmount(ItemId.coin, 5);
        Assert.Equal(int.MaxValue, player.items.GetCoins());

        game.host.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal(35, player.items.GetCoins());
    }

    /// <summary>
    /// At 17.9 h the gift is refused, shown by 0 coins. From 18 h to under 48 h the day goes up by
    /// one, and at 48 h, or after day 30, the chain starts again at day 1.
    /// </summary>
    [Theory]
    [InlineData(5, 17.9, 5, 0)]
    [InlineData(5, 18, 6, 12)]
    [InlineData(10, 47.9, 11, 20)]
    [InlineData(29, 24, 30, 300)]
    [InlineData(30, 24, 1, 2)]
    [InlineData(5, 48, 1, 2)]
    public void TheDailyGiftFollowsItsChain(int lastDay, double hoursLater, int expectedDay, int expectedCoins)
    {
        player.dailyBonus.lastDayNum = lastDay;
        player.dailyBonus.lastRewardTimeSec = 1_000_000;
        var now = player.dailyBonus.lastRewardTimeOffset.AddHours(hoursLater);

        Assert.Equal(expectedCoins > 0, app.commands.CheckAndExecute(new DailyBonusRewardCommand(now)));
        Assert.False(app.commands.CheckAndExecute(new DailyBonusRewardCommand(now)));
        Assert.Equal((expectedDay, 30 + expectedCoins), (player.dailyBonus.lastDayNum, player.items.GetCoins()));
    }

    [Fact]
    public void AShelfOpensAfterTheOneBeforeAndPaysOnce()
    {
        var reward = ItemReward.Coins(1);
        foreach (var id in Enumerable.Range(1, 4))
        {
            // The shelf needs all four collections claimed, so it is refused in every round, even
            // the last, when three are. The collection is refused until its progress is complete.
            Assert.False(app.commands.Validate(new CollectionShelfClaimCommand(1, reward)));
            Assert.False(app.commands.Validate(new CollectionClaimCommand(id, reward)));
            player.collections.AddProgress(id, 100);
            Assert.Equal(1, player.collections.GetNotificationNum());
            game.Run(new CollectionClaimCommand(id, reward));
        }

        Assert.True(player.collections.IsShelfLocked(2));
        game.Run(new CollectionShelfClaimCommand(1, reward));

        Assert.False(app.commands.CheckAndExecute(new CollectionShelfClaimCommand(1, reward)));
        // Claiming shelf 1 unlocks shelf 2 but not 3. Four collections and one shelf paid 1 coin
        // each and the refused claim nothing, so 30 + 5 = 35.
        Assert.Equal([false, false, true], Enumerable.Range(1, 3).Select(player.collections.IsShelfLocked));
        Assert.Equal(35, player.items.GetCoins());
        Assert.Throws<InvalidOperationException>(() => player.collections.AddProgress(1, 1));
    }

    [Fact]
    public void WeightedRewardsAreDrawnByWeightAfterTheFixedOnes()
    {
        // The simple reward stands last here but is given first. One reward from each group
        // follows, group 2 before group 1 as in this list, and the empty entry yields nothing.
        var list = UnresolvedRewardList.FromDto(JsonHelper.Deserialize<List<RewardDto>>("""
            [{"weighted":{"itemId":"coin","group":2,"weight":1,"min":10,"max":11}}, {},
             {"weighted":{"itemId":"unlimitedLives","group":1,"weight":1,"min":60,"max":60}},
             {"weighted":{"itemId":"life","group":2,"weight":3,"min":1,"max":1}},
             {"simple":{"itemId":"piggyCoin","count":5}}]
            """));

        var draws = Enumerable.Range(0, 1000).Select(_ => list.Resolve()).ToList();

        Reward first = new ItemReward(ItemId.piggyCoin, 5), last = new UnlimitedLivesReward(60);
        Assert.All(draws, draw => Assert.Equal([first, draw[1], last], draw));
        // Weight 3 of 4 gives 750 lives on average in 1000 draws, with a standard deviation of
        // about 14, so chance rarely leaves this range.
        Assert.InRange(draws.Count(draw => draw[1] is LifeReward), 700, 800);
        // The 0 comes from draws that gave a life, 10 and 11 show that max is included, and the
        // five piggyCoin do not count as coins.
        Assert.Equal([0, 10, 11], draws.Select(ItemReward.CountItemVisitor.CountCoins).Distinct().Order());
        // Ids must match exactly, so a different case or a number is refused.
        Assert.All(
            ["Coin", "gems", "1"], id => Assert.Throws<ArgumentException>(() => RewardUtils.RewardFactoryFromDtoItemId(id)));
    }
}
