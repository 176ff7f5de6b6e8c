using System.Globalization;
using Newtonsoft.Json.Linq;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Game.Tests.Play;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Game.Tests.Analytics;

public class EventCatalogueTests : AnalyticsTest
{
    [Fact]
    public void BothUploadersGetTheEnvelopeWithoutItsNullsButWithTheDatasNulls()
    {
        ServerTime.SetTime(game.now.ToUnixTimeMilliseconds() + 1500);
        stats.OnFocusLost();

        var ours = (JObject)Assert.Single(Deliver());
        var theirs = Body(Assert.Single(RequestsTo(Offers)))["events"]![0]!;
        Assert.NotEqual((string?)ours["uuid"], (string?)theirs["uuid"]);
        AssertJson(
            $$$"""
            {"uuid":"{{{ours["uuid"]}}}","appId":"vq","platform":"android","deviceId":"{{{Device.Id}}}","playerId":"tester",
             "launchId":"{{{theirs["launchId"]}}}","clientDT":"checked below","clientVer":"1.0.0",
             "clientTZ":"-03:30","timeDelta":1500,
             "eventId":1,"eventType":"focusLost","eventData":{"lvlSessionId":null,"inventory":{"coin":30}},
             "extraParams":{"admin":false}}
            """,
            new JObject(ours) { ["clientDT"] = "checked below" });
        Assert.Equal("2026-05-04T10:00:00.016", (string?)ours["clientDT"]);
    }

    [Fact]
    public void TheFacebookIdIsSentOnlyWhileConnected()
    {
        game.Run(new FacebookUpdateUserCommand(new GraphResult(new JObject { ["id"] = "fb-7" })));
        stats.OnRateUsShow();
        game.Run(new FacebookDisconnectCommand());
        stats.OnRateUsShow();

        Assert.Equal(["fb-7", null], Deliver().Select(evt => (string?)evt["fbId"]));
    }

    [Theory]
    [InlineData(false, false, false, "focusLost")]
    [InlineData(false, false, true, "")]
    [InlineData(false, true, false, "")]
    [InlineData(true, true, true, "focusLost")]
    [InlineData(true, true, false, "focusObtained advertisingAttrs")]
    [InlineData(true, false, true, "")]
    public void OnAPhoneFocusReturnsOnlyWithAResume(bool pauseChanged, bool hasFocus, bool paused, string events)
    {
        game.Run(new SetAdvertiserIdCommand("ad-id", trackingEnabled: false));
        Action<bool, bool> notify = pauseChanged ? stats.OnAppPause : stats.OnAppFocus;
        notify(hasFocus, paused);

        Assert.Equal(events, string.Join(' ', Deliver().Select(evt => evt["eventType"])));
    }

    [Fact]
    public void PurchasesAndRewardsAddUpTheirItemsAndIgnoreTheCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Reward[] items = [ItemReward.Coins(20), new LifeReward(1), ItemReward.Coins(5)];
            var bundle = new IncymoBundleIapDto { offerId = "o", bundleId = "b" };
            stats.OnInAppPurchaseItems(
                1.99m, " ", "EUR", "vq.io_2", items, offer: false, null, bundle, null, "r", "mainMenuLogin");
            stats.OnInAppPurchaseConfirmed(null, null, null, "vq.test", null, null);
            stats.SetLvlSessionId(0);
            stats.OnReward("daily gift", 3, null);
            stats.OnClick(ButtonId.bankCloseClick, new ClickContext());
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }

        AssertDelivered(
            """
            {"productId":"vq.io_2","offer":false,"platformReceiptId":"|r","items":{"coin":25,"life":1},
             "price":1.99,"rawPrice":"1.99",
             "currency":"EUR","incymoOffer":{"offerId":"o","bundleId":"b"},"cause":"mainMenuLogin","inventory":{"coin":30}}
            """,
            """{"productId":"vq.test","platformReceiptId":"|"}""",
            """{"lvlSessionId":0,"rewardType":"daily gift","rewardTier":3,"items":null,"inventory":{"coin":30}}""",
            """{"buttonId":"bankCloseClick","count":1,"inventory":{"coin":30}}""");
    }

    [Theory]
    [InlineData(SessionType.Single, 2, 1)]
    [InlineData(SessionType.Cup, 4, 2)]
    [InlineData(SessionType.Knockout, 3, 3)]
    public void PlayEventsDescribeTheSessionAndItsPicture(SessionType type, int players, int gameType)
    {
        game.Activate(new HappeningMetaDto { id = 7, tpe = "goldPiggy" });
        Deliver();
        var session = Sessions.Start(type, players, diffs: 3);
        session.Session_InitCurrentRound();
        session.currentRound.currentPicture.status.OpenRegion(20);

        stats.OnLvlStart(session);
        stats.OnImgStart(session);
        stats.OnImgLoss(session);

        var level = $"'lvlId':1,'lvlSessionId':{session.sessionInfo.sessionId}";
        var picture = $"{level},'round':1,'imgId':1,'loop':0,'imgIdx':1";
        AssertDelivered(
            $"{{{level},'gameType':{gameType},'rounds':{session.sessionInfo.roundCount},'paid':1,'seContext':[7]}}",
            $"{{{picture},'diffsCount':3,'diffs':[10,20,30]}}",
            $"{{{picture},'diffsFailed':[10,30]}}");
    }

    [Theory]
    [InlineData("{'platform':'vk','vk':{}}", "{'referrer':null}")]
    [InlineData("{'platform':'fb','fb':{'referrer':'feed'}}", "{'referrer':'feed'}")]
    [InlineData("{'platform':'ok','ok':{'refplace':'top'}}", "{'referrer':'refplace=top,referer='}")]
    [InlineData("{'platform':'ok','ok':{'custom_args':'a=1'}}", "{'customArgs':'a=1'}")]
    [InlineData("{'platform':'ok','ok':{'referer':'9'}}", null)]
    [InlineData("{'platform':'mm','mm':{'referer_type':'stream','referer_id':'9'}}", "{'referrer':'type=stream,id=9'}")]
    [InlineData("{'platform':'mm','mm':{'referer_type':5}}", null)]
    [InlineData("null", null)]
    public void EachNetworkTellsItsReferrerInItsOwnWay(string launchData, string? expected)
    {
        var referrer = Referrer.From(JsonHelper.Deserialize<JsUserDataDto?>(launchData));

        AssertJson(expected ?? "null", referrer is null ? JValue.CreateNull() : JObject.FromObject(referrer));
    }

    private void AssertDelivered(params string[] eventData)
    {
        var events = Deliver();
        Assert.Equal(eventData.Length, events.Count);
        Assert.All(eventData.Zip(events), pair => AssertJson(pair.First, pair.Second["eventData"]));
    }
}
