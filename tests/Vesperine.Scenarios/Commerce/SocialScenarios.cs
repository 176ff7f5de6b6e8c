/*
 * Covers logging in through Facebook and running inside web platforms, each with its effect on
 * rewards, names, pictures and progress. The Facebook scenarios drive the settings button and the
 * simulated login dialog, and one replaces the client with HostileGraph to control the profile
 * that comes back. The web scenarios pass their launch data through OnTheWeb, which writes it to a
 * file and returns the matching arguments. Where progress is compared across devices, two
 * installations log in with the same Facebook user id.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Play;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

public sealed class SocialScenarios : IDisposable
{
    private readonly Installation install = new();

    public void Dispose() => install.Dispose();

    [Fact]
    public void TheFacebookRewardIsPaidOnceAndTheLoginIsRemembered()
    {
        install.GivePlayer(level: 5);
        install.Launch(game =>
        {
            game.SettleWithCoins(0);
            game.Tap("settingsBtn");
            // A refused login comes first, to show that only a completed one pays.
            LogIn(game, confirm: false);
            Assert.Equal(0, game.Coins());

            LogIn(game, confirm: true);
            game.WaitUntil(() => game.App.playerInfoManager.GetMe().avatar is AvatarPicFile);
            Assert.Equal((20, game.Player.facebook.user.firstName), (game.Coins(), game.Player.social.nick));
            game.Wait(3);
            game.Screenshot("facebook-connected");
        });

        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            Assert.True(game.App.facebookModule.IsLoggedIn());
            game.Tap("settingsBtn");
            // While logged in, the same button logs out, which also removes the stored picture.
            game.Tap("facebookBtn");
            Assert.False(File.Exists(install.PathOf("facebook-picture.jpg")));

            LogIn(game, confirm: true);
            game.WaitUntil(game.App.facebookModule.IsConnected);
            // Still 20 rather than 40: logging in again pays no second reward.
            Assert.Equal(20, game.Coins());
        });
    }

    [Fact]
    public void AnAccountThatIsFurtherOnAnotherDeviceAsksForARestart()
    {
        using var other = new Installation(install);
        // The players have different ids and levels; only Facebook user 77, given to both
        // launches, links them.
        install.GivePlayer(level: 9, userId: "ahead");
        other.GivePlayer(level: 3, userId: "behind");
        install.Launch(
            game =>
            {
                // The level 9 device has to upload first, so that the level 3 device finds
                // progress ahead of its own.
                ConnectAndUpload(game, expectRestart: false);
                Assert.False(Game.AsksToBeStartedAgain);
            },
            "--Facebook:UserId=77");
        other.Launch(
            game =>
            {
                ConnectAndUpload(game, expectRestart: true);
                game.Tap("restartBtn");
                game.Step();
                Assert.True(game.HasQuit);
                Assert.True(Game.AsksToBeStartedAgain);
                Assert.False(PopupWrapper.IsAnyOpened());
            },
            "--Facebook:UserId=77");
        // The next start plays on with the level 9 progress from the other device.
        other.Launch(game => Assert.Equal(9, game.Player.progress.level), "--Facebook:UserId=77");
    }

    [Fact]
    public void AProfilePictureThatPointsAtALocalFileIsNotFetched() => install.Launch(game =>
    {
        game.WaitForUpload();
        (GameServices.current with { facebook = DispatchProxy.Create<IFacebookClient, HostileGraph>() }).Install();

        new FacebookModuleImpl(game.App).OnLoggedIn(doLoginReward: false, null, null);
        // A fetch that must not happen cannot be waited for, so this gives it time to show.
        game.Wait(3);

        // Proves that the profile was processed, so the missing picture is not just a missing
        // answer.
        Assert.Equal("7", game.Player.facebook.GetUserId());
        Assert.DoesNotContain(game.Log, line => line.Contains("file://"));
        Assert.False(File.Exists(install.PathOf("facebook-picture.jpg")));
    });

    [Fact]
    public void TheFacebookWebPlatformAsksForTheLoginUntilItIsGivenAndPaysNoReward() => install.Launch(
        game =>
        {
            var coins = game.Coins();
            // After the refusal the dialog comes back, and the second answer goes to that new one.
            game.AnswerDialog(confirm: false);
            game.AnswerDialog(confirm: true);
            game.WaitUntil(game.App.facebookModule.IsConnected);
            Assert.Equal(coins, game.Coins());
        },
        OnTheWeb("""{"platform":"fb","fb":{"serverSigned":"5"}}"""));

    [Fact]
    public void OnOkOpponentsHaveRussianNamesAndTheProfileAndTheShopWork() => install.Launch(
        game =>
        {
            game.WaitForPicture();
            // Index 0 is the player, so index 1 is the first opponent.
            Assert.Matches("^[А-Я]", game.App.playerInfoManager.GetMeAndRandomPlayers(2)[1].name);

            OkApi.GetFirstNameAndPicUrlAsync().AndThen(profile => game.App.socialUser.SetNickAvatar(profile!)).Run();
            game.WaitUntil(() => game.App.playerInfoManager.GetMe().avatar is AvatarPicUrl);
            // SECRET is the session key from the launch data below, which must stay out of the
            // log.
            Assert.DoesNotContain(game.Log, line => line.Contains("SECRET"));

            var coins = game.Coins();
            game.App.shopApi.OpenShopPopup(null, ShopUiContext.test);
            game.ChooseFirstPack();
            game.WaitFor<LoadingPopup>();
            game.AnswerDialog(confirm: true);
            // The backend knows this buyer as ok-5, from the platform and the logged_user_id in
            // the launch data.
            game.WaitUntil(() => install.Backend.Services.Purchases.BoughtBy("ok-5").Count == 1);
            Assert.Equal(coins + ShopDriver.FirstPackCoins, game.Coins());
        },
        OnTheWeb("""{"platform":"ok","ok":{"logged_user_id":5,"session_key":"SECRET","auth_sig":"s","application_key":"a"}}"""));

    [Fact]
    public void AnAnonymousVeteranIsSentToThePagesLogin()
    {
        // The save's id matches the platform mv and the user guest in the launch data.
        install.GivePlayer(level: 17, userId: "mv-guest");
        install.Launch(
            game =>
            {
                game.SettleOnMainScreen();
                game.Tap("mainTab/playBtn");
                game.AnswerDialog(confirm: true);
                Assert.Null(Scene.Find<GameplayScreen>());
            },
            OnTheWeb("""{"platform":"mv","mv":{"userId":"guest","anonymous":true,"hasProgress":true}}"""));
    }

    private static void LogIn(GameRun game, bool confirm)
    {
        game.Tap("facebookBtn");
        game.AnswerDialog(confirm);
    }

    private static void ConnectAndUpload(GameRun game, bool expectRestart)
    {
        game.SettleOnMainScreen();
        game.Tap("settingsBtn");
        LogIn(game, confirm: true);
        game.WaitUntil(game.App.facebookModule.IsConnected);
        // Allows time for the progress exchange, after which the restart popup must be either up
        // or absent.
        game.Wait(3);
        Assert.Equal(expectRestart, Scene.Find<AppRestartPopup>() != null);
    }

    /// <summary>
    /// Evaluated as an argument of Launch, so the file exists before the game starts. A second call
    /// on the same installation overwrites it.
    /// </summary>
    private string[] OnTheWeb(string launchData)
    {
        File.WriteAllText(install.PathOf("launch.json"), launchData);
        return ["--Platform=Web", "--LaunchData=" + install.PathOf("launch.json")];
    }

    /// <summary>A client that is logged in and answers every request with a profile whose picture is a local file.</summary>
    public class HostileGraph : DispatchProxy
    {
        /// <summary>
        /// Receives every call on the proxied interface. A call with a string and a result callback
        /// gets the profile at once, before it returns; all others just get true, which suits
        /// methods that return bool or nothing.
        /// </summary>
        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            if (args is [string, Action<GraphResult> onResult])
            {
                onResult(new GraphResult(JObject.Parse("""{"id": "7", "picture": {"data": {"url": "file:///etc/passwd"}}}""")));
            }

            return true;
        }
    }
}
