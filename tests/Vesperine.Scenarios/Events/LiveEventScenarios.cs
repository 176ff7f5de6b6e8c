/*
 * Plays the game's timed events, the daily gift and the event schedule end to end against a real
 * backend, and checks what the player is paid. A scenario prepares the installation, then passes
 * its steps to Launch, once or several times, moving the clock in between where time matters. The
 * save folder and the backend carry over from launch to launch, while the game's objects do not,
 * so records and metas are looked up again inside the steps by event id. Plain locals such as an
 * expected coin total do cross over, because a launch copies the captured variables back when it
 * ends. The private helpers serve the scenario about a lost seat and the check of the schedule.
 */
using System.Collections.Concurrent;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

public sealed class LiveEventScenarios : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no scenario sees the save folder,
    /// backend or clock of another.
    /// </summary>
    private readonly Installation install = new();

    public void Dispose() => install.Dispose();

    [Fact]
    public void ASunflowerGrowsWithNewLevelsAndEndsWithItsLastGift()
    {
        var id = install.MoveToStartOf("sunflower").Id;
        install.Launch(game =>
        {
            var record = game.Record(id);
            var levels = game.App.happeningModule.GetHappeningMeta(id)!.sunflower!.levels;
            // Only the first goal is reached by real wins; the later ones are set by hand below.
            while (record.sunflower.progress < levels[0].goal)
            {
                game.WinNextLevel();
            }

            game.Reach<SunflowerPopup>();
            foreach (var level in levels)
            {
                // Read after the popup has opened and before the tap, so that coins from the won
                // levels do not count as part of the gift.
                var before = game.Coins();
                game.Tap("SunflowerPopup/mainBtn");
                game.Wait(1.2);
                game.Screenshot("events/sunflower-gift");
                Assert.Equal(before + ItemReward.CountItemVisitor.CountCoins(level.rewards.Resolve()), game.Coins());
                game.Settle();
                if (level != levels[^1])
                {
                    // Jumping to the last goal makes the remaining gifts due at once, so each
                    // further pass only has to reopen the popup from its icon. After the last gift
                    // there is nothing to reopen: the icon itself must be gone, as the end of the
                    // scenario checks.
                    game.Edit(_ => record.sunflower.progress = levels[^1].goal);
                    game.Tap("SunflowerIconBtn");
                }
            }

            Assert.True(record.finished);
            Assert.Null(Scene.Find<SunflowerIconBtn>());
        });
    }

    [Fact]
    public void AWheelStoppedInMidSpinKeepsItsDrawAndPaysItOnce()
    {
        var id = install.MoveToStartOf("fortuneWheel").Id;
        // Assigned in one launch and read in a later one. This works because they are plain
        // numbers; a record or a meta kept here could not pass into the next launch.
        int drawn = 0, paidUpTo = 0;
        install.Launch(game =>
        {
            var record = game.Record(id).fortuneWheel;
            while (record.progress < game.App.happeningModule.GetHappeningMeta(id)!.fortuneWheel!.goals[0])
            {
                game.WinNextLevel();
            }

            game.Reach<WheelOfFortunePopup>();
            game.Tap("spinBtn");
            game.Wait(3);
            game.Screenshot("events/wheel-spinning");
            // The steps end here, with the spin begun and the prize not claimed, so the next
            // launch has only the saved draw to go by.
            drawn = record.nextSectorNum;
        });

        install.Launch(game =>
        {
            game.Open<WheelOfFortunePopup>("WheelOfFortuneIconBtn");
            var tier = game.App.happeningModule.GetHappeningMeta(id)!.fortuneWheel!.tierRegular[0];
            // Sector numbers count from 1 and the list from 0: a draw of 3 is sectors[2], and the
            // log must then name index 2.
            paidUpTo = game.Coins() + tier.sectors[drawn - 1].coinsReward;
            game.Tap("spinBtn");
            game.Tap("WheelOfFortunePopup/claimBtn");
            // The comma belongs to the search text: without it, index 1 would also match a line
            // about index 12.
            Assert.Contains(game.Log, line => line.Contains($"selectedRewardIdx: {drawn - 1},"));
        });

        install.Launch(game =>
        {
            game.Settle();
            game.Screenshot("events/main-screen");
            // The claim was the last step of the launch before, so this reads what was kept of it.
            // A lost payment gives too few coins, a repeated one too many, and level 1 shows that
            // the wheel moved on exactly one step.
            Assert.Equal((paidUpTo, 1), (game.Coins(), game.Record(id).fortuneWheel.level));
        });
    }

    [Fact]
    public void AGemFoundInAPictureIsSetIntoTheBracelet()
    {
        var id = install.MoveToStartOf("chanceBracelet").Id;
        install.Launch(game =>
        {
            var record = game.Record(id).chanceBracelet;
            var gem = game.App.happeningModule.GetHappeningMeta(id)!.chanceBracelet!.gems[0];
            // A gem depends on what the pictures hold, so the number of wins is not known
            // beforehand. The limit of 8 ends the loop if progress never comes.
            for (var levels = 0; levels < 8 && record.progress < gem.goal; levels++)
            {
                game.WinNextLevel();
            }

            game.Reach<BraceletPopup>();
            var before = game.Coins();
            // No tap is needed: the level rises while the popup is open, and the coins are
            // compared only after that.
            game.WaitUntil(() => record.level == 1);
            game.Wait(0.5);
            game.Screenshot("events/bracelet");
            Assert.Equal(before + gem.gemCoins, game.Coins());
        });
    }

    [Fact]
    public void AGoldPiggyFillsWithWinsAndIsBoughtInTheStore()
    {
        var id = install.MoveToStartOf("goldPiggy").Id;
        install.Launch(game =>
        {
            game.Record(id);
            var bank = game.App.happeningModule.GetHappeningMeta(id)!.goldPiggy!;
            game.Settle();
            // One coin short of full, so that a single win fills the bank: with a maximum of 300
            // it starts at 299. The purchase must then pay exactly the maximum and leave none of
            // the bank's coins behind.
            game.Edit(player => player.items.SetAmount(bank.coinItem, bank.maxValue - 1));
            game.WinNextLevel();

            game.Reach<GoldPiggyBankPopup>();
            var before = game.Coins();
            game.Wait(1.5);
            game.Screenshot("events/gold-piggy");
            game.Tap("GoldPiggyBankPopup/mainBtn");
            game.Tap("confirmBtn");
            game.WaitUntilGone<GoldPiggyBankPopup>();
            Assert.Equal((before + bank.maxValue, 0), (game.Coins(), game.Player.items.GetAmount(bank.coinItem)));
        });
    }

    [Fact]
    public void AGoldRushIsPaidTheNextDayAndOnlyOnceThoughTheGameStopsAtTheClaim()
    {
        var id = install.MoveToStartOf("goldRush").Id;
        var paidUpTo = 0;
        install.Launch(game =>
        {
            var record = game.Record(id).goldRush;
            var rush = game.App.happeningModule.GetHappeningMeta(id)!.goldRush!;
            game.Reach<GoldRushPopup>();
            game.Settle();
            // Leaves one level to win, so that the one played below completes the rush.
            game.Edit(_ => record.progress = rush.levelNum - 1);
            game.Tap("GoldRushIconBtn");
            game.Tap("GoldRushPopup/mainBtn");
            game.WinLevel();
            game.LeaveResults(playOn: false);
            game.Settle();
        });

        install.Backend.Clock.Advance(TimeSpan.FromHours(25));
        install.Launch(game =>
        {
            game.Reach<GoldRushRewardPopup>();
            paidUpTo = game.Coins() + game.App.happeningModule.GetHappeningMeta(id)!.goldRush!.coins;
            // The launch ends straight after this tap. The next one must find the event finished
            // and the coins paid once, whatever was still under way on the screen.
            game.Tap("GoldRushRewardPopup/claimBtn");
        });

        install.Launch(game =>
        {
            Assert.True(game.Record(id).finished);
            game.Settle();
            Assert.Equal(paidUpTo, game.Coins());
        });
    }

    [Fact]
    public void ACompetitionLeadsFromQualificationToPromotionAndPaysOnce()
    {
        var competition = install.MoveToStartOf("competition");
        var id = competition.Id;
        var paidUpTo = 0;
        install.Launch(game =>
        {
            game.QualifyAndSeeTheBoard();
            game.Settle();
        });

        install.Backend.Clock.Advance(TimeSpan.FromDays(2));
        install.Launch(game =>
        {
            game.Settle();
            game.Tap("competitions");
            game.WaitFor<CompetitionPlayerRow>();
            game.Wait(1);
            game.Screenshot("events/leaderboard");
            // Shows that the player starts well down the board, so that reaching the first row
            // below must come from the new score.
            Assert.True(Scene.Find<CompetitionCtl>()!.placeNum > 10);
            game.Edit(player => player.competitions.GetActive(id)!.score = 99_999);
            game.WaitUntil(() => CompetitionTable.savedMyIdx == 0);
            // The prize follows from the place on the server, so the launch must not end before
            // the new score has been accepted there.
            game.WaitForUpload();
        });

        install.Backend.Clock.Set(competition.Pass.AddHours(1));
        install.Launch(game =>
        {
            game.Reach<CompetitionRewardPopup>();
            var band = game.App.happeningModule.GetHappeningMeta(id)!.competition!.GetFinalReward(leagueNum: 1, place: 1)!;
            paidUpTo = game.Coins() + ItemReward.CountItemVisitor.CountCoins(band.rewards.Resolve());
            game.Wait(1);
            game.Screenshot("events/competition-reward");
            game.Tap("CompetitionRewardPopup/claimBtn");
        });

        install.Launch(game =>
        {
            Assert.Equal((paidUpTo, true), (game.Coins(), game.Record(id).finished));
            // Winning league 1 promotes to league 2, and Single also fails if the promotion added
            // a second entry instead of changing the first.
            Assert.Equal(2, Assert.Single(game.Player.competitions.persistent).leagueNum);
        });
    }

    [Fact]
    public void ARivalWhoseSeatAnotherPlayerTakesLeavesTheBoardAndThePrizeIsThatOfThePlaceOnTheServer()
    {
        var id = install.MoveToStartOf("competition", "Keen Eye Cup").Id;
        // It has a data folder of its own but shares the backend and the time. It is disposed at
        // the end of this method, before the first installation stops the backend that both use.
        using var second = new Installation(install);
        second.GivePlayerWhoMayJoinEveryKind(userId: "second");
        install.Launch(game =>
        {
            game.QualifyAndSeeTheBoard();
            game.Settle();
            var ctl = Scene.Find<CompetitionCtl>()!;
            var rules = ctl.meta!.competition!;
            var groupId = ctl.activeCompetition!.groupId!;
            var before = RowsOf(ctl.table);
            // The group must be full beforehand, or the newcomer would take a free seat and no
            // rival would have to leave.
            Assert.Equal(rules.groupSize, before.Count);

            JoinTheGroup(second, id, groupId);
            var server = ScoresOnTheServer(game, groupId);
            // The board still shows the old rows here, so the one id that the server no longer
            // lists is the rival who lost the seat.
            var leaver = Assert.Single(before, row => !server.ContainsKey(row.userId));
            // The player is left out because a place is counted from the scores of the others
            // alone.
            var others = server.Where(entry => entry.Key != game.Player.userId).Select(entry => entry.Value).ToList();
            var (score, league, place) = APlaceThatTheLeaverWouldCost(rules, others, leaver.score);
            game.Edit(player =>
            {
                player.competitions.GetActive(id)!.score = score;
                player.competitions.GetOrAddPersistent(rules.kind).leagueNum = league;
            });

            // Gives the open board time to pass its lazy update interval, with six seconds to
            // spare for the reply.
            game.Wait(CompetitionServiceImpl.lazyUpdateTimeoutSeconds + 6);
            // Both sides are sorted by id, so this compares who is on the board; the next line
            // checks the player's place.
            Assert.Equal(server.Keys.Order(), RowsOf(ctl.table).Select(row => row.userId).Order());
            Assert.Equal(place, ctl.placeNum);

            var paidUpTo = game.Coins() + ItemReward.CountItemVisitor.CountCoins(
                rules.GetFinalReward(league, place)!.rewards.Resolve());
            // Ends the competition within this launch, without moving the clock, so that the prize
            // is worked out while the board is open.
            game.Edit(_ => game.Record(id).forcePassed = true);

            // The leaderboard opens by itself and shows the prize once its rows have moved; a tap on it would close it.
            game.WaitUntil(() => Scene.Find<CompetitionRewardPopup>()?.state == UITaskState.running, 60);
            game.Tap("CompetitionRewardPopup/claimBtn");
            game.WaitUntil(() => game.Record(id).finished);
            Assert.Equal(paidUpTo, game.Coins());
            Assert.Equal(rules.GetNextLeagueNum(league, place), game.Player.competitions.GetLeagueNum(rules.kind));
        });
    }

    [Fact]
    public void AnOpenLeaderboardAsksForAMissingAvatarOnlyUntilItHasFailedOnceInARun()
    {
        // The avatar cache tries four times, and the client three times for each.
        const int fullAttempts = 4 * 3;
        install.MoveToStartOf("competition");
        var asked = new ConcurrentQueue<string>();
        // Runs in the backend, outside any launch, so it sees the requests of both runs. Null
        // leaves a request to the normal handling, and requests may arrive on several threads,
        // hence the concurrent queue.
        install.Backend.Intercept = request =>
        {
            if (!request.Path.StartsWithSegments("/avatars"))
            {
                return null;
            }

            asked.Enqueue(request.Path.Value!);
            return 404;
        };

        install.Launch(game =>
        {
            game.QualifyAndSeeTheBoard();
            // Long enough for all twelve attempts at an address and for the board to ask again
            // afterwards, which would push the count past twelve.
            game.Wait(55);
        });
        var firstRun = asked.ToList();
        // This would also hold if nothing had been asked for. The last assertion rules that out,
        // since it needs a path from the first run.
        Assert.All(firstRun.CountBy(path => path), address => Assert.Equal(fullAttempts, address.Value));

        install.Launch(game =>
        {
            game.Settle();
            game.Tap("competitions");
            game.WaitFor<CompetitionPlayerRow>();
            game.Wait(10);
        });
        // Skipping the first run's requests leaves those of the second. A path found in both shows
        // that a failure is remembered for one run only.
        Assert.NotEmpty(asked.Skip(firstRun.Count).Intersect(firstRun));
    }

    [Fact]
    public void TheDailyGiftComesAfter18HoursAndStartsOverAfter48()
    {
        install.GivePlayer(level: 4, coins: 0);
        // Each row gives the hours to add, then the expected day and coin total. After 17.9 hours
        // nothing is paid; 0.2 more make 18.1 since the last gift, so day 2 adds 4 coins to reach
        // 6. A gap of 47.9 hours still leads to day 3 and 12 coins, while 48.1 starts over at day
        // 1 and adds 2, making 14.
        foreach (var (hoursLater, day, coins) in new[] { (0, 1, 2), (17.9, 1, 2), (0.2, 2, 6), (47.9, 3, 12), (48.1, 1, 14) })
        {
            install.Backend.Clock.Advance(TimeSpan.FromHours(hoursLater));
            install.Launch(game =>
            {
                game.Settle();
                Assert.Equal((day, coins), (game.Player.dailyBonus.lastDayNum, game.Coins()));
            });
        }
    }

    [Fact]
    public void TheScheduleSuitsTheGameForYears()
    {
        install.GivePlayer(level: 4);
        var backend = install.Backend;
        install.Launch(game =>
        {
            game.WaitFor<MainScreen>();
            // Steps of 11 days fall on every weekday in turn, and 200 of them cover the six years.
            for (var day = 0; day < 6 * 365; day += 11)
            {
                backend.Clock.Advance(TimeSpan.FromDays(11));
                var call = Http.Send(new HttpRequest(Constants.happeningsMetaUrl));
                game.WaitUntil(() => call.IsDone);
                var file = JsonHelper.Deserialize<HappeningsMetaDto>(call.Response.Text);
                var metas = HappeningModule.BuildMetas(file);

                var now = backend.Clock.GetUtcNow();
                // Fewer distinct ids than events would mean that an event was dropped while
                // building, or that two share an id.
                Assert.Equal(file.events!.Count, metas.DistinctBy(meta => meta.id).Count());
                Assert.Contains(metas, meta => meta.tpe == HappeningType.competition && meta.start <= now && !meta.IsPassed(now));
                Assert.All(metas, AssertFitsItsPopup);
            }
        });
    }

    /// <summary>Another device wins its way into the competition, and so into the group that has room.</summary>
    private static void JoinTheGroup(Installation device, int competitionId, string groupId)
    {
        // Set inside the launch and compared outside it. The launch runs on a thread that the
        // caller waits for, so the first game stands still while the second device plays.
        string? joined = null;
        device.Launch(game =>
        {
            game.Reach<CompetitionQualificationPopup>();
            game.WinNextLevel();
            game.WaitUntil(() => game.Player.competitions.GetActive(competitionId)?.groupId is not null);
            joined = game.Player.competitions.GetActive(competitionId)!.groupId;
        });
        Assert.Equal(groupId, joined);
    }

    /// <summary>The group as the server has it now, asked for as the game asks.</summary>
    private static Dictionary<string, int> ScoresOnTheServer(GameRun game, string groupId)
    {
        Dictionary<string, double>? scores = null;
        var request = SyncService.instance.WithAuth(new CmpGroupScoresReq { groupId = groupId });
        EngineHttpClient.instance
            .PostJson<CmpGroupScoresReq, CmpGroupScoresResp>(
                Constants.gameServerBaseUrl + "/api/v1/competition_group-scores", request)
            .AndThen(reply => scores = reply.scores)
            .Run();
        // The request is answered only while the game runs on, so waiting here also drives it;
        // scores stays null until the reply is in.
        game.WaitUntil(() => scores is not null);
        return scores!.ToDictionary(entry => entry.Key, entry => (int)entry.Value);
    }

    /// <summary>
    /// A score below the rival who left, and a league, such that one place lower would pay less or move the player to
    /// a poorer league: so a row of that rival left on the board would cost the player.
    /// </summary>
    private static (int score, int league, int place) APlaceThatTheLeaverWouldCost(
        HappeningMetaCompetition rules, List<int> others, int leaverScore)
    {
        // Goes down from just below the rival, so the highest fitting score wins. Only strictly
        // higher scores push the player down: with others at 50, 30 and 10 and a leaver at 40, a
        // score of 39 gives place 2, and a leftover row of the leaver would make it 3. A leaver at
        // 0 leaves no score to try and ends in the exception.
        for (var score = leaverScore - 1; score >= 0; score--)
        {
            var place = 1 + others.Count(other => other > score);
            if (rules.leagues.FirstOrDefault(league => Outcome(league.num, place) != Outcome(league.num, place + 1)) is { } costly)
            {
                return (score, costly.num, place);
            }
        }

        throw new InvalidOperationException($"No place below the rival who left, at {leaverScore}, costs anything");

        (int coins, int league) Outcome(int league, int place) => (
            ItemReward.CountItemVisitor.CountCoins(rules.GetFinalReward(league, place)!.rewards.Resolve()),
            rules.GetNextLeagueNum(league, place));
    }

    /// <summary>
    /// Puts the rows into a list of its own, so that a list taken earlier still contains a rival
    /// whom the table has since dropped.
    /// </summary>
    private static List<CompetitionTableRow> RowsOf(CompetitionTable table) =>
        [.. Enumerable.Range(0, table.RowCount).Select(table.Get)];

    /// <summary>
    /// The first kind of rules present in the meta decides, and a meta with none of them fails, so
    /// a new kind of event needs an arm here. The gem indexes must run from 0 to 6 in order. The
    /// piggy's minimum must be exactly 60% of its maximum, such as 600 of 1000, compared by
    /// multiplying so that integer division cannot hide a difference.
    /// </summary>
    private static void AssertFitsItsPopup(HappeningMeta meta) => Assert.True(
        meta switch
        {
            { sunflower: { } sunflower } => sunflower.levels.Count == 4,
            { fortuneWheel: { } wheel } => wheel.goals.Length >= 2,
            { chanceBracelet: { } bracelet } => bracelet.gems.Select(gem => gem.gemIndex).SequenceEqual(Enumerable.Range(0, 7)),
            { goldPiggy: { } bank } => bank.minValue * 10 == bank.maxValue * 6,
            { goldRush: not null } => !meta.durationTillEnd && meta.durationMinutes >= 48 * 60,
            { competition: { } rules } =>
                meta.end > meta.pass.AddDays(1) && rules.leagues.All(league => PaysEveryPlace(rules, league)),
            _ => false,
        },
        meta.ToString());

    /// <summary>
    /// A place without a reward gives null, which the list pattern rejects, as it does an empty
    /// list, a second reward or any item other than coins.
    /// </summary>
    private static bool PaysEveryPlace(HappeningMetaCompetition rules, League league) => Enumerable.Range(1, rules.groupSize)
        .Select(place => rules.GetFinalReward(league.num, place)?.rewards.GetSimpleRewards())
        .All(rewards => rewards is [ItemReward { itemId: ItemId.coin }]);
}
