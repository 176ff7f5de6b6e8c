/*
 * Checks what the game accepts from social networks and web platforms: profiles, picture
 * addresses, purchase logs, replies and launch data. FakeFacebook stands in for the client and
 * runs its callbacks inside the call, so the Facebook tests need no waiting. OnLoggedIn is called
 * directly and asks the fake for its profile. The other tests feed JSON or addresses to the
 * parsing code and look at the result.
 */
using Newtonsoft.Json.Linq;
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Game.Tests.Commerce;

public sealed class SocialTests : IDisposable
{
    private readonly TestApp t = new();
    private readonly FakeFacebook client = new();
    private readonly FacebookModuleImpl facebook;

    public SocialTests()
    {
        (GameServices.current with { facebook = client }).Install();
        // Created after the fake client is installed, so that it works with that one.
        facebook = new FacebookModuleImpl(t.app);
    }

    public void Dispose() => t.Dispose();

    /// <summary>
    /// A reply can fail in two ways: an error inside the JSON with no error text beside it, or a
    /// complete profile that comes with an error text. Neither may change the nick, connect the
    /// player or send the event.
    /// </summary>
    [Theory]
    [InlineData("""{"error": {"message": "expired"}}""", null)]
    [InlineData("""{"id": "7", "first_name": "Eve"}""", "timed out")]
    public void AnErrorIsNotTakenForAProfile(string reply, string? error)
    {
        t.player.social.nick = "Poppy";
        var announced = false;
        // Listens before the login starts, because the fake answers within the call and a later
        // listener would miss the event.
        UIEventProxy.AddTo(Scene.Add(new Node()), e => announced |= e is FacebookConnectDisconnectEvent);
        client.profile = new GraphResult(JObject.Parse(reply), error);

        facebook.OnLoggedIn(doLoginReward: false, null, null);

        Assert.Equal(("Poppy", false, false), (t.player.social.nick, facebook.IsConnected(), announced));
    }

    [Fact]
    public void AProfileThatArrivesAfterALogOutConnectsNobody()
    {
        client.profile = new GraphResult(JObject.Parse("""{"id": "7", "first_name": "Eve"}"""));
        // The fake still returns the profile after this, as its Get ignores the login state. Only
        // a look at the client's login state can tell that the profile is stale.
        client.LogOut();

        facebook.OnLoggedIn(doLoginReward: false, null, null);

        Assert.False(facebook.IsConnected());
    }

    [Fact]
    public void PurchasesLoggedBeforeTheClientIsReadyFollowInOrder()
    {
        facebook.LogInAppPurchase(1, "USD");
        facebook.LogInAppPurchase(2, "USD");
        // The client is not initialized yet, so both purchases are held back. Init then passes
        // them on before the third, which goes straight through.
        Assert.Empty(client.purchases);

        facebook.Init();
        facebook.LogInAppPurchase(3, "USD");

        Assert.Equal([1, 2, 3], client.purchases);
    }

    /// <summary>
    /// The address comes from outside. A file address is absolute too, and a plain path can be
    /// parsed as one on Unix, so checking for an absolute address would not be enough: the scheme
    /// has to be a web one.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/me.jpg", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/etc/passwd", false)]
    public void OnlyWebAddressesAreFetchedAsPictures(string url, bool fetched)
    {
        t.app.socialUser.SetNickAvatar(new FirstNameAndPicResult("Ann", url));

        Assert.Equal(fetched, t.app.playerInfoManager.GetMe().avatar is AvatarPicUrl);
    }

    [Fact]
    public void TheOkRequestEscapesItsValuesAndIsLoggedWithoutItsKey()
    {
        // Unescaped, this key would end at the ampersand and add a parameter named method to the
        // request.
        var launchData = new OkDataDto { application_key = "a&method=x", session_key = "SECRET", logged_user_id = 5 };
        var url = OkApi.ProfileUrl("http://127.0.0.1", launchData);
        // No answer is set, so the request fails and Recover takes the error. Only what was logged
        // on the way matters here.
        EngineHttpClient.instance.GetJson<JToken>(url, log: true).Recover(_ => { }).Run();
        t.host.Wait(3);

        Assert.EndsWith("&application_key=a%26method%3Dx&session_key=SECRET&fields=first_name,pic128x128&uids=5", url);
        // Shows that the request was logged at all; without this the check for the missing secret
        // would pass on an empty log.
        Assert.Contains(t.host.Log, line => line.Contains("/fb.do"));
        Assert.DoesNotContain(t.host.Log, line => line.Contains("SECRET"));
    }

    [Fact]
    public void AnOkReplyIsAProfileAnErrorOrNothing()
    {
        static FirstNameAndPicResult? Read(string json) => OkApi.ReadProfile("http://ok", JToken.Parse(json));

        Assert.Equal(new("Ann", "http://ok/1.jpg"), Read("""[{"first_name": "Ann", "pic128x128": "http://ok/1.jpg"}]"""));
        // The address of a stub picture means that the user has none, so the name is kept and the
        // picture becomes null.
        Assert.Equal(
            new("Ann", null), Read("""[{"first_name": "Ann", "pic128x128": "http://ok/img/stub/user/female/128.png"}]"""));
        // A list that does not hold exactly one usable profile gives null, whereas an object with
        // an error code throws.
        Assert.Null(Read("[{}, {}]"));
        Assert.Throws<InvalidOperationException>(() => Read("""{"error_code": 102}"""));
    }

    /// <summary>
    /// Offline work needs hasProgress on "mv". The bank is open on "vk" and "mv" without any flag,
    /// but on "ig" only with hasPayments.
    /// </summary>
    [Theory]
    [InlineData("""{"platform": "vk"}""", false, true)]
    [InlineData("""{"platform": "mv", "mv": {}}""", false, true)]
    [InlineData("""{"platform": "mv", "mv": {"hasProgress": true}}""", true, true)]
    [InlineData("""{"platform": "ig", "ig": {}}""", false, false)]
    [InlineData("""{"platform": "ig", "ig": {"hasPayments": true}}""", false, true)]
    public void LaunchDataDecideWhatAWebPlatformCanDo(string json, bool worksOffline, bool hasBank)
    {
        var profile = new PlatformProfile(PlatformTarget.Web, JsonHelper.Deserialize<JsUserDataDto>(json));

        Assert.Equal((worksOffline, hasBank), (profile.isCanWorkWithoutServer, profile.isIgBankAvailable));
    }

    private sealed class FakeFacebook : IFacebookClient
    {
        public readonly List<float> purchases = [];
        /// <summary>
        /// A failure unless a test sets a profile, so a forgotten setup cannot pass for a login.
        /// </summary>
        public GraphResult profile = GraphResult.Failure("offline");

        public bool isInitialized { get; private set; }

        public bool isLoggedIn { get; private set; } = true;

        public void Init(Action onComplete)
        {
            isInitialized = true;
            onComplete();
        }

        public void LogIn(IReadOnlyList<string> readPermissions, Action onResult) => onResult();

        public void LogOut() => isLoggedIn = false;

        public void Get(string query, Action<GraphResult> onResult) => onResult(profile);

        public void LogPurchase(float amount, string? currency) => purchases.Add(amount);
    }
}
