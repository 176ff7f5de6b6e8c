using Vesperine.AppCore;
using Vesperine.Events;

namespace Vesperine.Scenarios;

public sealed class EventTour
{
    /// <summary>The events that the schedule leaves out on the day of the tour.</summary>
    private const string GuestEvents = """
        [{"id":901,"tpe":"sunflower","sunflower":{"levels":[
           {"goal":2,"rewards":[{"simple":{"itemId":"coin","count":3}}]},
           {"goal":5,"rewards":[{"simple":{"itemId":"coin","count":6}}]},
           {"goal":10,"rewards":[{"simple":{"itemId":"coin","count":12}}]},
           {"goal":18,"rewards":[{"simple":{"itemId":"coin","count":25}}]}]}},
         {"id":902,"tpe":"seasonPassSunflower","seasonPassSunflower":{"levels":[
           {"goal":5,"rewards":[{"simple":{"itemId":"coin","count":3}}],"rewards2":[{"simple":{"itemId":"coin","count":30}}]},
           {"goal":12,"rewards":[{"simple":{"itemId":"coin","count":6}}],"rewards2":[{"simple":{"itemId":"coin","count":60}}]},
           {"goal":20,"rewards":[{"simple":{"itemId":"coin","count":9}}],"rewards2":[{"simple":{"itemId":"coin","count":90}}]}]}}]
        """;

    private static readonly string[] BusyDay = ["fortuneWheel", "chanceBracelet", "goldPiggy", "goldRush"];

    public static TheoryData<string> Languages => [.. Tour.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryLiveEventReadsWell(string language)
    {
        using var install = new Installation { SystemLanguage = language };
        install.MoveToStartOf("goldRush");
        while (!IsBusyDay(install))
        {
            install.Backend.Clock.Advance(TimeSpan.FromDays(5));
        }

        install.Launch(game =>
        {
            var tour = new Tour(game, language);
            game.WaitUntil(() => game.App.happeningModule is { metaDownloaded: true });
            InviteGuests(game.App);
            tour.SeeGreetings();
            tour.See("main-events");
            SeeTheSunflower(game, tour);

            game.Edit(player => ReachFirstGoals(game.App));
            game.Tap("mainTab/playBtn");
            game.WinLevel();
            game.LeaveResults(playOn: false);
            tour.SeeGreetings();
            tour.See("main-events");
            SeeTheRareOnes(game.App, tour);
            SeeTheLeaderboardOffline(game, install, tour);
            tour.AssertReadsWell(
                nameof(CompetitionQualificationPopup), nameof(CompetitionPopup), nameof(GoldPiggyBankPopup),
                nameof(SunflowerPopup), nameof(WheelOfFortunePopup), nameof(BraceletPopup));
        });
    }

    private static bool IsBusyDay(Installation install)
    {
        var now = install.Backend.Clock.GetUtcNow();
        var running = install.Backend.Services.Schedule.Between(now, now).Where(each => each.Start <= now && now < each.Pass);
        return !BusyDay.Except(running.Select(each => each.Series.Type)).Any();
    }

    private static void InviteGuests(App app)
    {
        var now = ServerTime.GetUtcNow();
        foreach (var guest in JsonHelper.Deserialize<List<HappeningMetaDto>>(GuestEvents))
        {
            (guest.start, guest.end, guest.duration) = ($"{now.AddDays(-1):O}", $"{now.AddDays(3):O}", new() { tillEnd = true });
            app.happeningModule.AdmUpdateFakeHappening(guest);
        }
    }

    private static void SeeTheSunflower(GameRun game, Tour tour)
    {
        game.Tap("SunflowerIconBtn");
        game.Wait(0.5);
        game.Tap(Scene.FindAll<SunflowerPopupGift>().Last());
        tour.See("sunflower-tooltip");
        game.TapAt(Vector2.One);
        game.Settle();
    }

    private static void ReachFirstGoals(App app)
    {
        Running(app, HappeningType.sunflower).state.sunflower.progress = 2;
        Running(app, HappeningType.fortuneWheel).state.fortuneWheel.progress = 2;
        Running(app, HappeningType.chanceBracelet).state.chanceBracelet.level = 3;
        Running(app, HappeningType.chanceBracelet).state.chanceBracelet.progress = 10;
        var bank = Running(app, HappeningType.goldPiggy).meta.goldPiggy!;
        app.player.items.SetAmount(bank.coinItem, bank.maxValue);
    }

    private static void SeeTheRareOnes(App app, Tour tour)
    {
        tour.See(PopupWrapper.Create<GoldRushPopup>().Init(Running(app, HappeningType.goldRush), canPlayNow: true), after: 2);
        tour.See(PopupWrapper.Create<GoldRushRewardPopup>().Init(app, coinsReward: 35), after: 1.5);
        tour.See(PopupWrapper.Create<CompetitionRewardPopup>().Init(app, 2, [ItemReward.Coins(25)], fake: true), after: 1.5);

        var pass = Scene.Find<SeasonPassSunflowerCtl>()!;
        pass.Activate(app, new UITaskManager());
        tour.See(pass.CreatePopup());
    }

    private static void SeeTheLeaderboardOffline(GameRun game, Installation install, Tour tour)
    {
        install.StopBackend();
        game.Wait(CompetitionServiceImpl.lazyUpdateTimeoutSeconds + 1);
        game.Tap("competitions");
        var popup = game.WaitFor<CompetitionPopup>();
        var noConnection = TextId.connectionError_title.GetText();
        game.WaitUntil(() => Proofreader.VisibleLabels().Any(label => label.Text == noConnection), seconds: 60);
        tour.See("competition-offline");
        popup.HideAndClose();
        game.WaitUntil(() => popup.IsDestroyed);
        install.StartBackend();
    }

    private static ActiveHappening Running(App app, HappeningType kind) =>
        app.happeningModule.GetFirstActiveEventMetaByType(kind, ServerTime.GetUtcNow())!;
}
