/*
 * Drives a competition from joining to its end through CompetitionCtl, its icon and its popups.
 * Join activates a definition, fills the player's entry and lets the test server serve rivals.
 * StartCtl then puts a controller on a new screen and gives it time to fetch. The tests change the
 * entry's score or the server time and let the host run before they look at the scene.
 */
using Vesperine.AppCore;
using Vesperine.Events;

namespace Vesperine.Game.Tests.Events;

public sealed class CompetitionTests : EventsTest
{
    private const string Nick = "<color=#F00>Eve<br>";

    /// <summary>
    /// Both are set by Join, which therefore has to come first in a test.
    /// </summary>
    private ActiveHappening ah = null!;
    private ActiveCompetition entry = null!;

    private int league => t.player.competitions.GetLeagueNum(7);

    /// <summary>
    /// Skips add up: 30 seconds bring no request, 30 + 31 = 61 bring the scores. Players are asked
    /// for again only when r3 turns up, whose 30 points push the own row with 0 to place 4.
    /// </summary>
    [Fact]
    public void TheGroupIsFetchedOnceAMinuteAndItsPlayersOnlyForANewcomer()
    {
        Join(rivals: 2, score: 0);
        var ctl = StartCtl();
        Refresh(afterSeconds: 30);
        Assert.Equal(["scores", "players"], Requests());

        Refresh(afterSeconds: 31);
        Serve(rivals: 3);
        Refresh(afterSeconds: 61);
        Assert.Equal(["scores", "players", "scores", "scores", "players"], Requests());
        Assert.Equal(4, ctl.placeNum);

        void Refresh(int afterSeconds)
        {
            Skip(TimeSpan.FromSeconds(afterSeconds));
            ctl.UpdateState();
            host.Wait(0.2);
        }

        IEnumerable<string> Requests() => t.server.requests
            .Where(request => request.url.Contains("competition_group"))
            .Select(request => request.url.Split('-')[^1]);
    }

    /// <summary>
    /// 5 points stand behind 20 and 10, and so do 8, so the place stays 3. The second call finds no
    /// new gain and must not add another "+3".
    /// </summary>
    [Fact]
    public void TheUnusedIconShowsThePlaceAndEachGainOnce()
    {
        Join(rivals: 2, score: 5);
        var ctl = StartCtl();
        var icon = Prefabs.Create<CompetitionIconBtn>(ctl.Node);
        icon.Init(t.app, ctl);
        icon.InitMyScore();

        entry.score += 3;
        icon.MaybePlayAction();
        icon.MaybePlayAction();

        Assert.Equal("3", TextOf("placeTxt"));
        Assert.Single(icon.Node.FindAll<Label>(), label => label.Text == "+3");
    }

    /// <summary>
    /// Rival N has 10 × N points, so 1595 lies below r160 to r200, which is 41 rivals and index 41.
    /// With 1985 only r200 and r199 are ahead, and the row climbs to index 2. About nine rows exist
    /// for 201 entries.
    /// </summary>
    [Fact]
    public void TheOwnRowClimbsFromWhereItWasLastSeenAndOnlyRowsInViewExist()
    {
        Join(rivals: 200, score: 1595);
        tasks.Enqueue(StartCtl().MaybeOpenPopup(afterWin: false));
        host.Tap("closeBtn");
        host.WaitUntilGone<CompetitionPopup>();

        entry.score = 1985;
        tasks.Enqueue(StartCtl().MaybeOpenPopup(afterWin: true));
        // The old place must survive the new controller, as the climb starts from it.
        Assert.Equal(41, CompetitionTable.savedMyIdx);
        host.Wait(3.5);

        var rows = Scene.FindAll<CompetitionPlayerRow>().OrderBy(row => row.Node.Position.Y).ToList();
        Assert.Equal(["r200", "r199", TestApp.UserId, "r198"], rows.Take(4).Select(row => row.userId));
        Assert.InRange(rows.Count, 8, 10);
        Assert.Equal("1985", rows[2].Node.Find("scoreText")!.Get<Label>()!.Text);
        Assert.Equal(Nick, rows[0].Node.Find("nameText")!.Get<Label>()!.PlainText);

        // Scrolled to the bottom, index 2 is far out of view, yet the own row must still exist
        // exactly once.
        Scene.Find<ScrollView>()!.NormalizedPosition = 0;
        host.Step(2);
        Assert.Single(Scene.FindAll<CompetitionPlayerRow>(), row => row.userId == TestApp.UserId);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// 99 points beat 20 and 10, so the claim pays the reward for place 1 and leads to league 2.
    /// Coins, league and finished are checked right after the tap, before the popup has closed, and
    /// waiting 30 days must not lose the reward.
    /// </summary>
    [Theory]
    [InlineData("coin", 0, 50)]
    [InlineData("coin", 30, 50)]
    [InlineData("life", 0, 0)]
    public void TheClaimPaysPromotesAndFinishesAtOnce(string item, int daysBeforeClaim, int paid)
    {
        Join(rivals: 2, score: 99, item);
        Skip(TimeSpan.FromDays(2));
        var before = coins;
        var ctl = StartCtl();
        tasks.Enqueue(ctl.MaybeOpenPopup(afterWin: false));
        // A second request while the first popup is queued has to give nothing, or the reward
        // could be offered twice.
        Assert.Null(ctl.MaybeOpenPopup(afterWin: false));
        host.WaitFor<CompetitionRewardPopup>();
        Skip(TimeSpan.FromDays(daysBeforeClaim));
        ctl.UpdateState();

        host.Tap("claimBtn");

        Assert.Equal((before + paid, 2, true), (coins, league, ah.state.finished));
        host.WaitUntilGone<CompetitionPopup>();
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Five rivals leave the own row at place 6, and rewards end at place 3. Closing the popup is
    /// enough to finish the event, and the league stays 1.
    /// </summary>
    [Fact]
    public void APlaceWithoutARewardIsShownOnce()
    {
        Join(rivals: 5, score: 0);
        Skip(TimeSpan.FromDays(2));
        host.ExpectError("Empty league rewards");
        var ctl = StartCtl();
        tasks.Enqueue(ctl.MaybeOpenPopup(afterWin: false));
        host.Wait(0.5);
        host.Tap("closeBtn");

        Assert.Equal((1, true), (league, ah.state.finished));
        Assert.Null(ctl.MaybeOpenPopup(afterWin: false));
    }

    /// <summary>
    /// Ten updates in a row must not start ten retry chains. One chain makes two or three tries in
    /// 3 seconds, and once the network is back it fills the table with both rivals and the player.
    /// </summary>
    [Fact]
    public void OfflineItKeepsOneRetryPendingAndRecovers()
    {
        Join(rivals: 2, score: 0);
        t.reachable = false;
        var ctl = StartCtl();
        tasks.Enqueue(ctl.MaybeOpenPopup(afterWin: false));
        for (var i = 0; i < 10; i++)
        {
            ctl.UpdateState();
        }

        var before = Tries();
        host.Wait(3);
        Assert.InRange(Tries() - before, 2, 3);
        Assert.True(Shows("errorPane"));

        t.reachable = true;
        host.Wait(2);
        Assert.Equal(3, Scene.FindAll<CompetitionPlayerRow>().Count());

        int Tries() => host.Log.Count(line => line.Contains("No internet connection"));
    }

    /// <summary>
    /// The server would list only the player, so two rows prove that the device's table is used.
    /// The own row is stored without a score and gets 30 from the entry, which also puts it first
    /// in the saved file.
    /// </summary>
    [Fact]
    public void ATestCompetitionTakesItsTableFromTheDeviceWithTheOwnScoreKeptFresh()
    {
        Join(rivals: 0, score: 30, fake: true);
        FakeCompetitionService.GetInstance(t.app, ah.meta)
            .SetTable([new() { userId = "r1", score = 20 }, new() { userId = TestApp.UserId }]);

        Assert.Equal(2, StartCtl().table.RowCount);

        var path = Path.Combine(Device.DataFolder, "fake-competition-table.json");
        var saved = Assert.Single(JsonHelper.Deserialize<FakeCompetitionDto[]>(File.ReadAllText(path)));
        Assert.Equal([30, 20], saved.rows!.Select(row => row.score));
        FakeCompetitionService.ClearTable(ah.meta.id);
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// Position 1 is the top and 0 the bottom. The view holds 8.5 rows, so at the bottom of 500 it
    /// starts at 491.5 and row 491 is partly visible. Three rows fit entirely, so the position
    /// stays at 1.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 1, 0, 9)]
    [InlineData(500, 499, 0, 491, 499)]
    [InlineData(3, 2, 1, 0, 2)]
    public void TheViewCentresARowAsFarAsItCan(int rowCount, int idx, float scrollPos, int first, int last)
    {
        var window = new LeaderboardWindow(rowCount, 8.5f * LeaderboardWindow.rowPitch);

        Assert.Equal(scrollPos, window.ScrollPosForIdx(idx));
        Assert.Equal((first, last), window.RowsAt(scrollPos));
    }

    /// <summary>
    /// Places 1 to 3 in league 1 earn 50 of the item, and only place 1 moves up. The pass time is a
    /// day ahead, so skipping two days ends the competition.
    /// </summary>
    private void Join(int rivals, int score, string item = "coin", bool fake = false)
    {
        var dto = Definition(HappeningType.competition);
        LeagueRewardDto podium = new() { placeMin = 1, placeMax = 3, rewards = [RewardDto.SimpleReward(item, 50)] };
        dto.fake = fake;
        dto.pass = t.now.AddDays(1).ToString("O");
        List<LeagueDto> leagues = [new() { num = 1, placeUp = 1, rewards = [podium] }, new() { num = 2 }];
        dto.competition = new() { kind = 7, target = "star", leagues = leagues };
        ah = t.Activate(dto);
        entry = t.player.competitions.GetOrAddActive(dto.id);
        (entry.groupId, entry.score) = ($"group{dto.id}", score);
        Serve(rivals);
    }

    /// <summary>Rival "rN" has ten times N points.</summary>
    private void Serve(int rivals)
    {
        // The player takes part as number 0 with 0 points, so a higher own score on screen can
        // only come from the local entry. The one reply holds scores and players and serves both
        // requests.
        var scores = Enumerable.Range(0, rivals + 1).ToDictionary(n => n == 0 ? TestApp.UserId : $"r{n}", n => n * 10);
        var players = scores.Keys.ToDictionary(
            id => id, id => new CmpGroupPlayerDto { nick = Nick, fbUserId = id == "r200" ? "1" : null });
        var reply = JsonHelper.SerializeToString(new Dictionary<string, object> { ["scores"] = scores, ["players"] = players });
        t.server.answer = request => request.url.Contains("competition_group") ? (200, reply) : null;
    }

    private CompetitionCtl StartCtl()
    {
        var ctl = NewScreen().Add<CompetitionCtl>();
        ctl.Init(t.app, tasks);
        host.Wait(0.2);
        return ctl;
    }
}
