/*
 * Checks how the player's record becomes JSON and is read back, and how the save file is written,
 * read and set aside when damaged. The record tests compare serialized text, so the order of
 * members counts as well as their values. The save tests share the file at
 * Constants.playerProgressPath, filled by SavePlayerProgress or by a direct write. SaveFile.Read
 * then returns the record, returns null after moving a damaged file away, or throws when the file
 * cannot be opened.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using Vesperine.AppCore;

namespace Vesperine.Game.Tests.AppCore;

public sealed class PlayerRecordTests : AppTest
{
    /// <summary>
    /// Must list its members in the order in which they are written, because the round trip is
    /// compared as text. The nick looks like a date, which catches a parser that would convert it,
    /// and zeros such as avatarEmbedded must come back instead of being left out.
    /// </summary>
    private const string FullRecord = """
        {
          "userId": "u", "version": "0.9.1",
          "patchInfo": { "patches": [{ "id": 9, "parent": 0, "ts": 5, "cmd": "C", "cmdArgs": "",
            "diff": [{ "op": "replace", "path": "/a", "value": null }], "cv": "0.9.1", "platform": "android" }],
            "skippedPatchesCount": 2 },
          "progress": { "level": 4, "rank2": 2, "score": 1300, "levels": [{ "id": 1, "stars": 0 }, { "id": 2, "stars": 3 }],
            "current": { "loop": 2, "level": 7 }, "picCounters": { "solved": 1, "unlockedByCoins": 2, "failed": 3 } },
          "items": [{ "id": "coin", "amount": 5 }, { "id": "piggyCoin", "unlimitedTimeEnd": 7 }],
          "lives": { "livesRefillTimeEnd": 1, "extraLives": 2, "unlimitedLivesTimeEnd": 3 },
          "settings": { "lang": "pt", "musicMuted": true, "soundsMuted": true },
          "facebook": { "loginRewarded": true, "user": { "id": "f", "firstName": "Ann" } },
          "tracking": { "initVer": "0.1", "timeInGame": 1, "lastVisit": 2, "advertisingId": "a", "trackingEnabled": true,
            "playGamesUserId": "g", "firstPurchaseLevel": 3 },
          "social": { "nick": "2020-01-01T00:00:00+02:00", "avatarEmbedded": 0 },
          "rateUs": { "lastDelayTime": 1, "delayedTimes": 2, "rated": true, "prevLevel": 3 },
          "inAppProducts": { "delayed": [{ "purchaseId": 0, "productId": "p", "orderId": "o", "receiptId": "r", "uiContext": "c",
            "isoCurrencyCode": "EUR", "localizedPrice": 1.99, "priceRaw": "1,99" }], "latestTransactions": ["t"] },
          "dailyBonus": { "lastDayNum": 1, "lastRewardTimeSec": 2 },
          "serverCommands": { "executed": ["b", "a"] },
          "happenings": { "happenings": [{ "id": 8, "activated": 1700000000123, "lastPopupShownDate": 1, "lastPopupState": 0,
            "forcePassed": true, "finished": true, "sunflower": { "progress": 1, "level": 2 }, "goldRush": { "progress": 3 },
            "fortuneWheel": { "progress": 1, "level": 2, "nextSectorNum": 3, "lastWinnerTimeSec": 4, "lastWinnerHash": -1 },
            "bracelet": { "progress": 4, "level": 5 },
            "seasonPassSunflower": { "progress": 1, "level": 2, "level2": 3, "activated": true } },
            { "id": 3, "activated": 0 }] },
          "competitions": { "persistent": [{ "kind": 0, "leagueNum": 0 }], "active": [{ "id": 8, "groupId": "g", "score": 1 }] },
          "collections": { "finished": [1, 2], "inProgress": [{ "id": 3, "pieces": 1 }], "shelvesClaimed": [1] },
          "stories": { "picHintTutor": true },
          "advertising": { "dailyAds": { "counter": 1, "lastDayStartedTimeSec": 2 }, "endSessionAds": { "counter": 3 } },
          "segmentation": { "playerSegment": 4, "lastRefreshTime": -62135596800, "maxCoinsProduct": 110 },
          "tutorial": { "startLevel": true },
          "abTests": { "testId": 2, "cohort": 1 }
        }
        """;

    /// <summary>
    /// Some parts are written even when empty, such as social, and so are some zeros, such as
    /// timeInGame, while dailyBonus and others are left out.
    /// </summary>
    [Fact]
    public void ANewPlayerWritesOnlyThePartsThatAreAlwaysThere() => Assert.Equal(
        Compact("""
            {"userId":"tester","version":"1.0.0","patchInfo":{"patches":[]},
             "progress":{"level":1,"rank2":1,"levels":[],"current":{"loop":0,"level":1},"picCounters":{}},
             "items":[{"id":"coin","amount":30}],"lives":{"livesRefillTimeEnd":0},"settings":{"lang":"en"},
             "tracking":{"initVer":"1.0.0","timeInGame":0,"lastVisit":0},
             "social":{},"happenings":{"happenings":[]},"competitions":{},"stories":{}}
            """),
        JsonHelper.SerializeToString(player.ToDto()));

    [Fact]
    public void EveryMemberSurvivesLoadingAndSavingInItsPlace() =>
        Assert.Equal(Compact(FullRecord), JsonHelper.SerializeToString(Player.Deserialize(FullRecord).ToDto()));

    /// <summary>
    /// In the first case the missing level 1 is filled in with no stars, the repeated level 2 ends
    /// with 2 stars and level 3 is dropped for lacking them. Among the items the repeated b ends
    /// with 2, a is dropped for its missing amount, and Z comes before b because the order is
    /// ordinal.
    /// </summary>
    [Theory]
    [InlineData("progress.levels", """{"progress":{"levels":[{"id":2,"stars":2},{"id":2,"stars":1},{"id":3}]}}""",
        """[{"id":1,"stars":0},{"id":2,"stars":2}]""")]
    [InlineData("progress.rank2", """{"progress":{"rank2":-4},"unknown":1}""", "1")]
    [InlineData("settings.lang", """{"settings":{"lang":"DE"}}""", "\"en\"")]
    [InlineData("settings.lang", """{"settings":{"lang":"77"}}""", "\"en\"")]
    [InlineData("items", """{"items":[{"id":"b","amount":1},{"id":"Z","amount":1},{"id":"b","amount":2},{"id":"a"}]}""",
        """[{"id":"Z","amount":1},{"id":"b","amount":2}]""")]
    [InlineData("collections", """{"collections":{"finished":[9,2],"inProgress":[{"id":1,"pieces":0}]}}""",
        """{"finished":[2,9],"inProgress":[]}""")]
    public void AnOddRecordIsTidied(string member, string stored, string expected)
    {
        var written = JObject.Parse(JsonHelper.SerializeToString(Player.Deserialize(stored).ToDto()));
        Assert.Equal(expected, Compact(written.SelectToken(member)!.ToString(Newtonsoft.Json.Formatting.None)));
    }

    [Fact]
    public void TheSaveIsScrambledWithTheRepeatingKeyAndPlainJsonIsReadToo()
    {
        player.SavePlayerProgress(syncToServer: false, forceSync: false);

        var json = Encoding.UTF8.GetBytes(JsonHelper.SerializeToString(player.ToDto()));
        var key = Constants.alienMessage;
        // The file starts with the byte 1, and the key is counted from the first JSON byte after
        // it: that byte is XORed with key[0], and the key starts over at index key.Length.
        byte[] expected = [1, .. json.Select((value, index) => (byte)(value ^ key[index % key.Length]))];
        Assert.Equal(expected, File.ReadAllBytes(Constants.playerProgressPath));
        Assert.Equal(TestApp.UserId, SaveFile.Read()!.userId);

        // This file begins with a brace instead of the byte 1.
        File.WriteAllText(Constants.playerProgressPath, FullRecord);
        Assert.Equal("u", SaveFile.Read()!.userId);
    }

    [Fact]
    public void EachDamagedSaveIsKeptUnderANameOfItsOwn()
    {
        // The first three are empty, begin with a space or break off. The others parse as JSON but
        // break a rule: a version that is no number, an item without an id, a level id of 0 and a
        // happening listed twice. An item that lacks just its amount is no damage, as it is merely
        // dropped.
        string[] damaged =
        [
            "",
            " {}",
            "{\"userId\":\"cut o",
            """{"userId":"u","version":"new"}""",
            """{"userId":"u","items":[{"amount":1}]}""",
            """{"userId":"u","progress":{"levels":[{"id":0}]}}""",
            """{"userId":"u","happenings":{"happenings":[{"id":1},{"id":1}]}}""",
        ];
        foreach (var text in damaged)
        {
            File.WriteAllText(Constants.playerProgressPath, text);
            Assert.Null(SaveFile.Read());
            Assert.False(File.Exists(Constants.playerProgressPath));
        }

        var kept = Directory.GetFiles(Device.DataFolder, "PlayerProgress*").Select(File.ReadAllText);
        // The order of a directory listing is not guaranteed, so both sides are sorted; equal
        // lists mean that no kept file overwrote another.
        Assert.Equal(damaged.Order(), kept.Order());
    }

    [Fact]
    public void ASaveThatCannotBeReadNowStaysWhereItIs()
    {
        player.SavePlayerProgress(syncToServer: false, forceSync: false);
        // The exclusive handle makes the read fail for a passing reason. An exception instead of
        // null keeps this apart from damage, and the save is still in place once the handle is
        // closed.
        using (File.Open(Constants.playerProgressPath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Assert.Throws<IOException>(SaveFile.Read);
        }

        Assert.NotNull(SaveFile.Read());
    }

    /// <summary>
    /// Also strips white space inside string values, so the expected records must not hold any
    /// there.
    /// </summary>
    private static string Compact(string json) => string.Concat(json.Where(character => !char.IsWhiteSpace(character)));
}
