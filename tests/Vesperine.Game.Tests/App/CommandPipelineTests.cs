using System.Text;
using CsCheck;
using Microsoft.AspNetCore.JsonPatch;
using Microsoft.AspNetCore.JsonPatch.Operations;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;
using Vesperine.AppCore;

namespace Vesperine.Game.Tests.AppCore;

public sealed class CommandPipelineTests : AppTest
{
    [Fact]
    public void AChangeIsJournaledChainedAndSaved()
    {
        game.Run(new SpendItemCommand(ItemId.coin, 10));
        game.Run(new SetLastVisitTimeCommand(123));
        game.Run(new MuteMusicCommand(false));
        game.Run(new MuteMusicCommand(true));

        var second = game.now.ToUnixTimeSeconds() << 16;
        Assert.Equal([(second + 1, 0), (second + 2, second + 1)], journal.Select(entry => (entry.id, entry.parent)));
        Assert.Equal(("SpendItemCommand", "itemId: coin; amount: 10"), (journal[0].cmd, journal[0].cmdArgs));
        Assert.Equal("""[{"op":"replace","path":"/items/0/amount","value":20}]""", journal[0].diff!.ToString(Formatting.None));
        Assert.Equal(JsonHelper.SerializeToString(player.ToDto()), JsonHelper.SerializeToString(SaveFile.Read()));
    }

    [Fact]
    public void ARefusedOrFailedCommandIsNeitherJournaledNorSaved()
    {
        Assert.False(app.commands.CheckAndExecute(new SpendItemCommand(ItemId.coin, 31)));
        var refusal = Assert.Throws<InvalidOperationException>(() => game.Run(new SpendItemCommand(ItemId.coin, 31)));
        Assert.EndsWith("resourceId: coin amount: 31 validation failed", refusal.Message);
        Assert.Throws<InvalidOperationException>(() => game.Run(new MarkInAppProcessedCommand(1)));

        Assert.Empty(journal);
        Assert.Null(SaveFile.Read());
    }

    [Fact]
    public void ACommandMayRunAnother()
    {
        UIEventProxy.AddTo(Scene.Add(new Node()), _ => game.Run(new MuteSoundCommand(true)));
        game.Run(new SetAvatarEmbeddedCommand(2));

        Assert.Equal(["MuteSoundCommand", "SetAvatarEmbeddedCommand"], journal.Select(entry => entry.cmd));
        Assert.Equal(journal[0].id, journal[1].parent);
    }

    [Fact]
    public void TimeInGameIgnoresTheServersClockOffset()
    {
        ServerTime.SetTime(game.now.AddDays(3).ToUnixTimeMilliseconds());
        game.host.Clock.Advance(TimeSpan.FromSeconds(7));
        game.Run(new MuteMusicCommand(true));

        Assert.Equal(7, player.tracking.timeInGame);
    }

    [Fact]
    public void AFullJournalDropsItsOldestAndSnapshotsUntilTheServerKnows()
    {
        player.progress.levels.AdmSetMaxLevel(2);
        journal.AddRange(Enumerable.Range(1, PlayerPatchModule.PatchNumberLimit).Select(id => new PlayerPatchDto { id = id }));
        game.Run(new SetNickCommand("a"));
        game.Run(new SetNickCommand("b"));

        Assert.Equal((1000, 3, 2), (journal.Count, journal[0].id, player.patchInfo.skippedPatchesCount));
        Assert.Null(journal[^2].snapshot);
        Assert.Equal(2, Player.Deserialize(journal[^1].snapshot!).progress.levels.ToDto().Count);

        // The second upload was queued while the first was on its way, so it carries the first one's skipped entry again.
        var (first, second) = (journal[^2].id, journal[^1].id);
        app.playerPatch.AfterSuccessfulSync(first, skippedPatchesCount: 1);
        Assert.Equal(second, Assert.Single(journal).id);
        app.playerPatch.AfterSuccessfulSync(second, skippedPatchesCount: 2);
        Assert.Equal((0, 0), (journal.Count, player.patchInfo.skippedPatchesCount));
    }

    [Fact]
    public void AJournalKeepsWithinItsBytesWithItsNewestEntryWhateverItsSize()
    {
        long JournalBytes() => Encoding.UTF8.GetByteCount(JsonHelper.SerializeToString(player.patchInfo.ToDto()));

        // Entries are missing, so that each new one carries the whole record of a veteran.
        player.progress.levels.AdmSetMaxLevel(1500);
        player.patchInfo.skippedPatchesCount = 1;
        for (var i = 0; i < 100; i++)
        {
            game.Run(new MuteMusicCommand(i % 2 == 0));
        }

        var entryBytes = JournalBytes() / journal.Count;
        Assert.InRange(entryBytes, 30_000, 60_000);
        Assert.InRange(JournalBytes(), PlayerPatchModule.PatchBytesLimit - entryBytes, PlayerPatchModule.PatchBytesLimit);
        Assert.Equal(1 + 100 - journal.Count, player.patchInfo.skippedPatchesCount);
        Assert.Equal(journal[^1].id, journal.Select(entry => entry.id).Max());

        game.Run(new SetNickCommand(new string('n', PlayerPatchModule.PatchBytesLimit)));
        Assert.Equal("SetNickCommand", Assert.Single(journal).cmd);
        Assert.Equal(101, player.patchInfo.skippedPatchesCount);
    }

    [Fact]
    public void AnIndependentLibraryTurnsOneRecordIntoAnotherWithOurPatch()
    {
        var records = Gen.Int.Select(seed => JToken.FromObject(RandomPlayer(new Random(seed)).ToDto()));
        Gen.Select(records, records).Sample(AssertPatchLeadsFromFirstToSecond, iter: 500, threads: 1);
    }

    [Theory]
    [InlineData("""{"a/b":1,"m~n":[1,2,3],"gone":{}}""", """{"a/b":2,"m~n":[3],"~1":null}""")]
    [InlineData("""{"a":[[1],{"b":1},2],"c":{}}""", """{"a":[{"b":1},[1,1],2,2],"c":[]}""")]
    public void MembersComeGoChangeTheirKindAndHaveAwkwardNames(string before, string after) =>
        AssertPatchLeadsFromFirstToSecond(JToken.Parse(before), JToken.Parse(after));

    private static void AssertPatchLeadsFromFirstToSecond(JToken first, JToken second)
    {
        var operations = JsonDiff.Between(first, second).ToObject<List<Operation>>();
        var patched = first.DeepClone();
        new JsonPatchDocument(operations, new DefaultContractResolver()).ApplyTo(patched);
        Assert.True(JToken.DeepEquals(JToken.Parse(second.ToString()), JToken.Parse(patched.ToString())), patched.ToString());
    }

    private static Player RandomPlayer(Random random)
    {
        var player = new Player("u");
        IEnumerable<int> Some() => Enumerable.Range(1, 5).Where(_ => random.Next(2) == 0).ToList();

        foreach (var n in Some())
        {
            player.progress.levels.UpdateStars(n, random.Next(4), allowDowngrade: true);
            player.items.SetAmount((ItemId)random.Next(6), random.Next(3));
            player.collections.AddProgress(n, random.Next(3));
            player.competitions.GetOrAddActive(random.Next(4)).score = random.Next(2);
        }

        foreach (var n in Some())
        {
            player.happenings.Add(new PlayerHappening(n, DateTimeOffset.UnixEpoch) { finished = random.Next(2) == 0 });
            player.happenings.Get(n).sunflower.progress = random.Next(3);
            player.serverCommands.Add($"c{n}");
            player.collections.SetFinished(n);
        }

        player.facebook.user.id = random.Next(2) == 0 ? null : "f";
        player.social.nick = random.GetItems([null, "", "Ann"], 1)[0];
        return player;
    }
}
