using Vesperine.Admin;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

public sealed class MainScreenTour
{
    private const string Collections = """ "collections":{"finished":[1,2,3],"inProgress":[{"id":4,"pieces":99},{"id":5,"pieces":2}]} """;

    public static TheoryData<string> Languages => [.. Tour.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void TheMainScreenAndItsPopupsReadWell(string language)
    {
        using var install = new Installation(backend => backend.Offers.EveryMarkers = 2) { SystemLanguage = language };
        install.GivePlayer(level: 4, coins: 12_345, moreMembers: Collections);
        install.Launch(game =>
        {
            var tour = new Tour(game, language);
            tour.SeeGreetings();
            game.Tap("competitions");
            tour.See("main-toast");
            SeeTheShop(game, tour);
            SeeTheCollections(game, tour);
            SeeTheSettings(game, tour);
            SeeTheNotices(game.App, tour);
            tour.AssertReadsWell("DailyBonusPopup");
        });
    }

    private static void SeeTheShop(GameRun game, Tour tour)
    {
        game.Tap("addCoinsBtn");
        tour.See("shop", after: 1.5);
        game.ChooseFirstPack();
        tour.See("simulated-store");
        game.AnswerDialog(confirm: false);
        game.WaitUntil(() => game.App.incymo.offerList.Count > 0);
        game.Tap("ShopPopup/closeBtn");
        game.WaitFor<IncymoOfferPopup>();
        tour.See("offer", after: 1);
        game.Tap("IncymoOfferPopup/closeBtn");
    }

    private static void SeeTheCollections(GameRun game, Tour tour)
    {
        game.Tap("collections");
        game.Wait(1);
        game.Tap(game.WaitFor<CollectionShelf>().Node.Find("titleBtn")!);
        tour.See("collections");
        game.TapAt(game.FindAll("CollectionPopup/titleTxt").First().ScreenRect.Center);
        game.WaitUntilGone<SmallTextCoinsTooltip>();
        game.Tap("CollectionPopup/claimBtn");
        tour.See("collections-shelf", after: 2.5);
        game.Tap("claimShelfBtn");
        tour.See("collections-unlocked", after: 4.5);
        game.SettleOnMainScreen();
    }

    private static void SeeTheSettings(GameRun game, Tour tour)
    {
        game.Tap("avatarBtn");
        tour.See("settings-profile");
        game.Tap("generalTabBtn");
        tour.See("settings-general");
        game.Tap("facebookBtn");
        tour.See("simulated-login");
        game.AnswerDialog(confirm: false);
        game.Tap("facebookBtn");
        game.AnswerDialog(confirm: true);
        game.WaitUntil(() => game.App.playerInfoManager.GetMe().avatar is AvatarPicFile);
        tour.See("settings-general-connected", after: 3);
        game.Tap("profileTabBtn");
        tour.See("settings-profile-connected");
        game.Tap("generalTabBtn");
        game.Tap("langBtn");
        tour.See("settings-language");
        game.Tap("okBtn");
        game.WaitUntilGone<LanguagePopup>();
    }

    private static void SeeTheNotices(App app, Tour tour)
    {
        Dictionary<string, string> news = new()
        {
            ["en"] = "New gardens, new pictures and a few surprises are waiting for you.",
            ["ru"] = "Вас ждут новые сады, новые картинки и пара сюрпризов.",
            ["de"] = "Neue Gärten, neue Bilder und ein paar Überraschungen warten auf dich.",
            ["fr"] = "De nouveaux jardins, de nouvelles images et quelques surprises vous attendent.",
            ["es"] = "Te esperan jardines nuevos, imágenes nuevas y algunas sorpresas.",
            ["pt"] = "Novos jardins, novas imagens e algumas surpresas esperam por você.",
            ["it"] = "Ti aspettano nuovi giardini, nuove immagini e qualche sorpresa.",
        };
        var reward = JsonHelper.Deserialize<RewardDto>("""{"simple":{"itemId":"coin","count":25}}""");
        AppUpdateRewardPopup.SetAfterUpdate(new() { localizedText = news, rewards = [reward] });
        var question = TextMessagePopup.ButtonType.Yes | TextMessagePopup.ButtonType.No;

        tour.See(Create<AppUpdatePopup>().Init(new() { localizedText = news }));
        tour.See(Create<AppUpdateRewardPopup>().Init(app));
        tour.See(Create<AppRestartPopup>().Init(app, RestartClientAlertCommand.ReasonCode.FacebookSync));
        tour.See(Create<ConnectionErrorPopup>().Init(() => { }));
        tour.See(Create<DiskIsFullPopup>().Init());
        tour.See(Create<LoadingPopup>().Init());
        tour.See(Create<TextMessagePopup>().Init(TextId.universal_newLevelsComingSoon.GetText(), question));
        tour.See(Create<RankMedalPopup>().Init(app, allowClose: true), after: 1.5);
        tour.See(Create<RateUsPopup>().Init(app));
        tour.See(Create<AdvWatchPopup>().Init(app, AdRewardType.VirtualCurrency));

        LoadingScreen.Show();
        tour.See("LoadingScreen");
        LoadingScreen.Hide();
        AdmAnyActionCommand.Run(app, () => app.player.lives.ContextNow().RemoveOneLife());
        tour.See(Create<NoLivesPopup>().Init(app), after: 1.5);
    }

    private static T Create<T>()
        where T : WrappedPopup => PopupWrapper.Create<T>();
}
