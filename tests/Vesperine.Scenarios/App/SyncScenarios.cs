/*
 * Checks how the player's progress travels between the game and the backend: uploads, refusals,
 * retries, pushed commands, a second device and journals that outgrow their bounds. The game and
 * the backend both run, and an interceptor on the backend notes the path of every player request
 * and can answer it with a bare status in place of the real reply. Tests switch that status on to
 * make uploads fail and off to let them through, then read the backend's record. A second Launch
 * on the same installation shows what the save and the server kept between runs.
 */
using System.Collections.Concurrent;
using System.Text;
using Vesperine.AppCore;
using Vesperine.Backend.Players;
using Vesperine.Desktop;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

public sealed class SyncScenarios : IDisposable
{
    private readonly Installation install = new();
    /// <summary>
    /// Filled by the backend's interceptor while the test reads and clears it, so it has to bear
    /// use from several threads.
    /// </summary>
    private readonly ConcurrentQueue<string> playerRequests = [];

    /// <summary>
    /// Without a status requests are only noted, and this has to be in place before the first
    /// launch for its requests to be seen.
    /// </summary>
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
        // The number of uploads doesn't matter, only that no other path was asked for, so repeats
        // are dropped.
        Assert.Equal([SyncService.UpdatePath], playerRequests.Distinct());
        Assert.NotNull(OnServer(userId).Nick);

        playerRequests.Clear();
        // Five hours are 300 minutes, which the offset below must show to within one. The time in
        // game must not grow by that leap.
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
        // The event's name is the first quoted text of a call. Both launches are in the one file,
        // so first_open stands once and af_login twice.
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
            // The run may end only after the upload has failed; otherwise the change might still
            // have reached the server.
            game.WaitUntil(() => game.Log.Any(line => line.StartsWith("Can't sync to server")));
        });

        install.Launch(game =>
        {
            game.WaitFor<ConnectionErrorPopup>();
            Assert.False(game.App.isPlayerLoaded);
            game.Wait(1);
            game.Screenshot("start-offline");

            install.StartBackend();
            // The backend is up again but hasn't been told yet, which shows that the nick arrives
            // through the retry and not earlier.
            Assert.NotEqual("Offline", OnServer("tester").Nick);
            game.Tap("retryBtn");
            // The change is still the first entry of the journal, so it outlived the restart as a
            // command waiting to be sent.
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
            // Uploads left over from the start get time to finish, or they would be counted with
            // the two changes below.
            game.Wait(2);
            playerRequests.Clear();
            game.Run(new SetNickCommand("one"));
            game.Wait(0.1);
            game.Run(new SetNickCommand("two"));
            game.Wait(2);
            Assert.Single(playerRequests);

            void BeRefused(string nick)
            {
                // Refusals are counted from before the change, so that the wait ends on this one
                // and not on an older line.
                int Refusals() => game.Log.Count(line => line.Contains("Waiting for 5 seconds"));
                var before = Refusals();
                AnswerPlayerRequests(500);
                game.Run(new SetNickCommand(nick));
                game.WaitUntil(() => Refusals() > before);
                // Answers are normal again before the wait is over, so the retry of the refused
                // upload can succeed.
                AnswerPlayerRequests(null);
            }

            BeRefused("repeated");
            // The retry comes five seconds after the refusal: at 4.5 seconds the server still has
            // the earlier nick, at 6 it has the new one.
            game.Wait(4.5);
            Assert.Equal("two", OnServer("tester").Nick);
            game.Wait(1.5);
            Assert.Equal("repeated", OnServer("tester").Nick);

            // The server's clock is set back, so that both submissions fall into the same millisecond.
            var submitted = ServerTime.GetTimeUnixMillis();
            BeRefused("old");
            ServerTime.SetTime(submitted);
            game.Run(new SetNickCommand("new"));
            // Twelve seconds cover the five-second wait of the refused upload, so if it were sent
            // after the newer one it would have replaced it by now.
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
            // 30 coins and the gift's 100 make 130. The same sum after the late record and after a
            // restart shows that the gift was paid once.
            Assert.Equal(130, game.Player.items.GetCoins());

            // A record from before the pay-out arrives late, so the server has every reason to push the gift again.
            game.ExpectError("Already executed command gift");
            // The late record is that of a blank player with the same id, so nothing in it says
            // that the gift was carried out. The reply is handed on by hand, as this request
            // bypasses the usual upload.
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
            // The change before this gives the game something to upload, but nothing may be paid
            // out while saving is suspended: coins that aren't saved would be lost. The balance
            // stays at 30 until the next launch.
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
        // The game knows no reward called gems, so the command fails when it is carried out, and
        // the start must go on regardless.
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
        // Both saves carry the same linked account, which is what makes the two players one
        // person's devices.
        const string Linked = """ "facebook":{"loginRewarded":true,"user":{"id":"77"}} """;
        using var other = new Installation(install);
        install.GivePlayer(level: 1, coins: 5, moreMembers: Linked);
        other.GivePlayer(level: 40, coins: 900, userId: "other", moreMembers: Linked);

        install.Launch(game =>
        {
            game.WaitForState<GameplayState>();
            // The other device starts while this one is already running, so this game has loaded
            // level 1 and can learn of level 40 only by asking.
            other.Launch(second => Assert.Equal(40, second.Player.progress.level));

            bool? outOfDate = null;
            SyncProgressManager.instance.CheckProgress().AndThen(result => outOfDate = result.clientProgressIsOutOfDate).Run();
            game.WaitUntil(() => outOfDate == true);
        });
        // The level comes from the other device, but the coins stay at this one's 5 and don't
        // become 900.
        install.Launch(game => Assert.Equal((40, 5), (game.Player.progress.level, game.Player.items.GetCoins())));
    }

    [Fact]
    public void AJournalThatOverflowsWhileTheServerRefusesStaysWithinWhatTheServerTakes()
    {
        // Enough for the copies of the record that entries carry once some are missing to pass what the server takes.
        const int Commands = 1200;
        var (largestRecord, largestSave, coins) = (0, 0L, 0);
        install.GivePlayer(level: 1000, coins: 500);
        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            game.WaitForUpload();

            // A server whose database can't write: levels still load, but every upload of the player is refused.
            AnswerPlayerRequests(503);
            game.StartNextLevel();
            game.WinLevel();
            game.LeaveResults(playOn: false);
            for (var i = 0; i < Commands; i++)
            {
                game.Run(new MuteMusicCommand(i % 2 == 0));
                // Measuring serializes the whole player, so it is done at every 50th command, 24
                // times in all. The short wait lets the save on disk catch up first.
                if (i % 50 == 0)
                {
                    game.Wait(0.3);
                    var record = Encoding.UTF8.GetByteCount(JsonHelper.SerializeToString(game.Player.ToDto()));
                    largestRecord = Math.Max(largestRecord, record);
                    largestSave = Math.Max(largestSave, new FileInfo(install.PathOf("PlayerProgress.json")).Length);
                }
            }

            // Without skipped entries the journal never overflowed, and the size limits below
            // would prove nothing.
            Assert.True(game.Player.patchInfo.skippedPatchesCount > 0);
            AnswerPlayerRequests(null);
            game.WaitForUpload();
            coins = game.Player.items.GetCoins();
        });
        Assert.InRange(largestRecord, 1, PlayerRecord.MaxUploadBytes / 2);
        Assert.InRange(largestSave, 1, PlayerRecord.MaxUploadBytes / 2);
        // The level won while uploads were refused takes 1000 to 1001, so progress arrives even
        // though the journal has gaps.
        Assert.Equal(1001, OnServer("tester").Progress.Level);
        Assert.True(OnServer("tester").JournalHasGaps);

        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            Assert.Equal((1001, coins), (game.Player.progress.level, game.Player.items.GetCoins()));
        });
    }

    [Fact]
    public void ASaveWhoseJournalGrewPastWhatTheServerTakesStartsAndSyncs()
    {
        install.GivePlayer(level: 1000);
        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            game.WaitForUpload();
        });

        // As a journal that overflowed was saved before it was bounded: the last entries each carry the whole record.
        var stars = string.Join(',', Enumerable.Range(1, 1099).Select(id => $$"""{"id":{{id}},"stars":3}"""));
        // The record is serialized as a string, because an entry holds its snapshot as quoted text
        // and not as a nested object.
        var snapshot = System.Text.Json.JsonSerializer.Serialize(
            $$"""{"userId":"tester","progress":{"level":1100,"levels":[{{stars}}]} }""");
        // Every entry names the one before it as its parent, from 1 to 1000. Only entries 801 to
        // 1000 carry the snapshot, and these 200 copies make up the bulk of the save.
        var entries = Enumerable.Range(1, 1000).Select(id => $$"""
            {"id":{{id}},"parent":{{id - 1}},"ts":{{id}},"cmd":"MuteMusicCommand","cmdArgs":"",
             "diff":[{"op":"replace","path":"/settings/musicMuted","value":{{(id % 2 == 0 ? "true" : "false")}}}],
             "cv":"1.0.0","platform":"standalone"{{(id > 800 ? ",\"snapshot\":" + snapshot : "")}}}
            """);
        install.GivePlayer(level: 1100, coins: 777, moreMembers: $$"""
            "tracking":{"firstPurchaseLevel":950},"inAppProducts":{"latestTransactions":["t1","t2"]},
            "patchInfo":{"patches":[{{string.Join(',', entries)}}],"skippedPatchesCount":1}
            """);
        // Guards the premise: a save that fits within the limit would start and sync without
        // testing anything.
        Assert.True(new FileInfo(install.PathOf("PlayerProgress.json")).Length > PlayerRecord.MaxUploadBytes);

        install.Launch(game =>
        {
            game.WaitForState<MainScreenState>();
            var player = game.Player;
            // Members outside the journal must come through whole, among them the purchases,
            // whichever entries are dropped.
            Assert.Equal((1100, 777, 950), (player.progress.level, player.items.GetCoins(), player.tracking.firstPurchaseLevel));
            Assert.Equal(["t1", "t2"], player.inAppProducts.ToDto()!.latestTransactions!);
            game.Run(new MuteMusicCommand(true));
            game.WaitForUpload();
        });
        Assert.Equal(1100, OnServer("tester").Progress.Level);
        Assert.True(OnServer("tester").JournalHasGaps);
        Assert.InRange(Encoding.UTF8.GetByteCount(OnServer("tester").Json), 1, PlayerRecord.MaxUploadBytes / 2);
    }

    [Fact]
    public void TheLogOfAGameLeftOpenWhileTheServerRefusesStaysSmallAndEndsWithItsNewestLines()
    {
        // As the program's log, in a part small enough to be set aside a few times in ten minutes.
        var bounds = install.LogBounds = DataFolderLease.GameLogBounds with { FileBytes = 256 << 10 };
        var (log, older) = (install.PathOf("game.log"), install.PathOf("game.log" + LogFile.OlderPart));
        var (firstLine, written, largest) = ("", 0L, 0L);
        install.GivePlayer(level: 1000, coins: 500);
        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            game.WaitForUpload();
            // Kept from the live log so that it can be compared with the first line of both parts
            // at the end.
            firstLine = File.ReadLines(log).First();

            // Every upload refused, with a journal of more than a megabyte from then on.
            AnswerPlayerRequests(503);
            for (var i = 0; i < 1200; i++)
            {
                game.Run(new MuteMusicCommand(i % 2 == 0));
            }

            for (var minute = 0; minute < 10; minute++)
            {
                var before = new FileInfo(log).Length;
                game.Wait(60);
                var now = new FileInfo(log).Length;
                // When the file has grown, the difference is what was written. When it was set
                // aside, the older part holds the old length and what followed it: from 200, set
                // aside at 250 and now at 30, that gives 30 + 50 = 80.
                written += now > before ? now - before : now + (new FileInfo(older).Length - before);
                largest = Math.Max(largest, Math.Max(now, new FileInfo(older).Length));
            }

            AnswerPlayerRequests(null);
            game.WaitForUpload();
        });

        Assert.True(OnServer("tester").JournalHasGaps);
        Assert.InRange(largest, 1, bounds.FileBytes);
        // More than two parts' worth must have been written, or staying within the bounds would
        // show nothing.
        Assert.True(written > 2 * bounds.FileBytes, $"Only {written} bytes were logged");
        foreach (var part in new[] { log, older })
        {
            var lines = File.ReadAllLines(part);
            Assert.Equal(firstLine, lines[0]);
            Assert.Contains(lines, line => line.Contains(" Info Log: this run's first lines are above."));
            // The 64 characters leave room for the note on a cut line, which comes on top of the
            // line's own bound.
            Assert.All(lines, line => Assert.InRange(line.Length, 1, bounds.LineLength + 64));
        }

        // The newest lines: refused uploads of the whole journal, each by its start and its length, and the one accepted.
        var newest = File.ReadAllLines(log);
        var note = Array.FindIndex(newest, line => line.Contains(" Info Log: this run's first lines are above."));
        string Id(int line) => newest[line].Split(' ')[5];
        bool Answered(int line) => newest[line..].Any(later => later.Contains($"resp {Id(line)} ", StringComparison.Ordinal));
        // The search starts at the note, as the run's first lines above it hold uploads from
        // before the refusals.
        var uploads = Enumerable.Range(note, newest.Length - note)
            .Where(i => newest[i].Contains("[req] requestId: ", StringComparison.Ordinal) && newest[i].Contains(SyncService.UpdatePath))
            .ToList();
        // An upload counts as accepted when a later line has a response with its id. The one just
        // before it was refused and carried the whole journal, so its line must be cut and end
        // with its full length.
        var accepted = uploads.First(Answered);
        Assert.Matches(@"characters in all\)$", newest[uploads.Last(i => i < accepted)]);
    }

    private PlayerRecord OnServer(string userId) => install.Backend.Services.Players.Find(userId)!;

    /// <summary>Notes every request about the player; with a status, that is all the answer it gets.</summary>
    private void AnswerPlayerRequests(int? status) => install.Backend.Intercept = request =>
    {
        if (!request.Path.StartsWithSegments("/api/v1/player"))
        {
            return null;
        }

        // The path is noted before the answer is chosen, so refused requests count too. A null
        // answer lets the request go on to the backend.
        playerRequests.Enqueue(request.Path);
        return status;
    };
}
