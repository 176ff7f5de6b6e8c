/*
 * Drives the Facebook client through its stages and stores what it reports by way of commands.
 * Init starts the client, and OnInitComplete then refreshes a session that is already logged in,
 * or on Platform.isFb asks for a login, and runs the actions that were queued meanwhile.
 * OnLoggedIn requests the profile, and the reply reaches OnUserData, which updates the player,
 * checks progress and fetches the picture. Connect only logs in: its caller has to ask IsLoggedIn
 * and call OnLoggedIn itself.
 */
using Vesperine.AppCore;

namespace Vesperine.Commerce;

/// <summary>Connects the player to Facebook: name, picture, a check of the account's progress, and a one-time reward.</summary>
public sealed class FacebookModuleImpl(App app) : FacebookModule
{
    private const string ProfileQuery = "/me?fields=id,first_name,picture.width(320).height(320)";

    private static readonly Log log = Log.create(nameof(FacebookModuleImpl));
    private static readonly string[] loginPermissions = ["public_profile"];

    private readonly IFacebookClient client = app.services.facebook;
    /// <summary>
    /// Holds, in order, the actions requested before the client was ready; OnInitComplete empties
    /// it.
    /// </summary>
    private readonly Queue<Action> delayedActions = new();

    public int fbConnectRewardCoins => 20;

    public bool IsInitialized => client.isInitialized;

    private static string PicturePath => DataFolder.PathOf("facebook-picture.jpg");

    public bool IsEnabled() => Platform.showFacebookConnect || Platform.isFb;

    /// <summary>
    /// This reads the player record and not the client's session, so after a login it can stay
    /// false until OnUserData has stored the profile.
    /// </summary>
    public bool IsConnected() => !app.player.facebook.user.IsEmpty();

    public bool IsLoggedIn() => client.isLoggedIn;

    public void Init()
    {
        if (!IsEnabled())
        {
            return;
        }

        Requirements.RequireNotNull(app.player, "app.player is null in FacebookModule.Init");
        if (!IsInitialized)
        {
            log.info("Initializing app");
            client.Init(OnInitComplete);
        }
    }

    public void Connect(Action? callback)
    {
        log.info("Connect");
        client.LogIn(loginPermissions, () => callback?.Invoke());
    }

    public void Disconnect()
    {
        // Logging out comes first, so a profile reply that arrives later is dropped by the
        // IsLoggedIn check in OnUserData and can't bring the removed user back.
        client.LogOut();
        app.commands.ExecuteOrFail(new FacebookDisconnectCommand());
        File.Delete(PicturePath);
    }

    public void OnLoggedIn(bool doLoginReward, Action? beforeReward, Action? afterReward)
    {
        log.info($"OnLoggedIn doLoginReward: {doLoginReward}");
        // This only sends the request. The reply comes on a later frame, so the reward below
        // doesn't wait for the profile.
        RetrieveUserData();

        var reward = new FacebookLoginRewardCommand();
        // Validating before the first step means that neither callback runs when no reward is due.
        if (doLoginReward && !Platform.isSocialNetwork && app.commands.Validate(reward))
        {
            beforeReward?.Invoke();
            app.commands.ExecuteOrFail(reward);
            afterReward?.Invoke();
        }
    }

    public void LogInAppPurchase(float amount, string? currency)
    {
        // Init does nothing on a platform where Facebook is disabled, so an action queued there
        // would wait forever.
        if (IsEnabled())
        {
            DoFacebookAction(() => client.LogPurchase(amount, currency));
        }
    }

    public AvatarPic? GetSelfAvatar() => IsConnected() && File.Exists(PicturePath) ? new AvatarPicFile(PicturePath) : null;

    public AvatarPic GetAvatarForId(string fbUserId, int width) => new AvatarPicUrl(
        $"{Constants.hosts.graphApi}/v6.0/{WebAddress.Escape(fbUserId)}/picture?type=square&width={width}&height={width}");

    private void DoFacebookAction(Action action)
    {
        if (IsInitialized)
        {
            action();
        }
        else
        {
            delayedActions.Enqueue(action);
        }
    }

    private void OnInitComplete()
    {
        log.info($"IsLoggedIn: {IsLoggedIn()}");
        if (IsLoggedIn())
        {
            OnLoggedIn(doLoginReward: false, null, null);
        }
        else if (Platform.isFb)
        {
            // The login callback also runs after a cancel or an error, so this method comes round
            // again and repeats the request until the player is logged in.
            Connect(OnInitComplete);
        }

        // The queued actions need an initialised client but no login, so they run in either case.
        while (delayedActions.TryDequeue(out var action))
        {
            action();
        }
    }

    private void RetrieveUserData() => client.Get(ProfileQuery, OnUserData);

    private void OnUserData(GraphResult profile)
    {
        if (profile.error != null || string.IsNullOrEmpty(profile.GetText("id")))
        {
            log.warn($"Unable to read the profile: {profile.error ?? profile.GetText("error.message") ?? "the reply has no id"}");
            return;
        }

        // The player may have disconnected while the request was under way.
        if (!IsLoggedIn())
        {
            return;
        }

        app.commands.ExecuteOrFail(new FacebookUpdateUserCommand(profile));
        SyncProgressManager.instance.CheckProgress().AndThen(OnProgressChecked).Run();
        // A profile without a picture address is still stored; only the download is left out.
        if (profile.GetText("picture.data.url") is { } pictureUrl320)
        {
            DownloadPicture(pictureUrl320);
        }
    }

    private void OnProgressChecked(CheckProgressResult result)
    {
        if (result.clientProgressIsOutOfDate)
        {
            app.commands.CheckAndExecute(new RestartClientAlertCommand(RestartClientAlertCommand.ReasonCode.FacebookSync));
        }
    }

    private static void DownloadPicture(string url)
    {
        if (!WebAddress.IsHttp(url))
        {
            log.warn("The profile's picture is not at an http(s) address");
            return;
        }

        // The event follows the save, so a listener that calls GetSelfAvatar finds the new file.
        EngineHttpClient.instance.GetAndSave(url, PicturePath, log: true)
            .AndThen(() => UIEventManager.OnEvent(new FacebookPictureLoadedEvent()))
            .Run();
    }
}
