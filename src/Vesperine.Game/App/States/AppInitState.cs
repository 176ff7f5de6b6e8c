using System.Collections;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;
using Vesperine.Screens;

namespace Vesperine.AppCore;

/// <summary>Starts everything that needs the player, and waits for what the first screen needs.</summary>
public sealed class AppInitState(App app) : BaseState(app)
{
    private const long CriticalOffsetMillis = 24 * 60 * 60 * 1000;

    private static readonly Log log = Log.create<AppInitState>();

    public override void OnUpdate()
    {
        if (app.pictureManager.initialized && LevelMetaIaps.initialized)
        {
            app.fsm.NextState(app.player.progress.level == 1 ? new StartTutorialState(app) : new MainScreenState(app));
        }
    }

    protected override void OnEnter()
    {
        var player = app.player;
        app.stats.OnAppActivityLaunch();
        NLS.SetLang(player.settings.lang);
        LoadingScreen.ShowLoadingText();
        PlotMetas.Init();
        LogClock();
        Sounds.EnableSounds(!player.settings.soundsMuted);
        Sounds.EnableMusic(!player.settings.musicMuted);
        InitPlayer(player);
        app.pictureManager.userId = player.userId;
        if (app.facebookModule.IsEnabled())
        {
            app.facebookModule.Init();
        }

        SetAdvertiserIdCommand.RequestAdvertiserId(app);
        app.happeningModule.StartMetaLoader();
        app.happeningModule.StartRoutine(CleanHappeningsOnceDefined());
        app.stats.OnReferrer();

        // A payment that an earlier run left pending is delivered as soon as the store is up.
        app.payController.TryInitialize();
        app.incymo.OnGameStarted();
    }

    private static void LogClock()
    {
        ServerTime.GetTimeUnixMillis(out var serverTime, out var localTime, out var offset);
        if (Math.Abs(offset) > CriticalOffsetMillis)
        {
            log.warn("Critical ServerTime offset value!");
        }

        log.info(FormattableString.Invariant($"serverTime: {serverTime}, localTime: {localTime}, offset: {offset}"));
    }

    /// <summary>Without the definitions every old record would look finished, also that of an event that still runs.</summary>
    private IEnumerator CleanHappeningsOnceDefined()
    {
        yield return Wait.Until(() => app.happeningModule.metaDownloaded);
        if (app.happeningModule.GetHappeningMetaMode() != HappeningMetaMode.none)
        {
            app.commands.ExecuteOrFail(new CleanHappeningsCommand());
        }
    }

    private void InitPlayer(Player player)
    {
        app.incymo.OnBeforeUpdateLastVisit(player.tracking.lastVisit);
        app.commands.CheckAndExecute(new SetLastVisitTimeCommand(ServerTime.GetTimeUnixMillis()));

        // The load has set the server's clock: what a wrong clock put ahead of it is brought back once, and stored so.
        app.commands.CheckAndExecute(new ClampTimersAheadCommand(ServerTime.GetUtcNow()));
        if (player.version < Constants.clientVersion)
        {
            app.commands.ExecuteOrFail(new MigrateCommand(player.version, Constants.clientVersion));
        }

        if (player.social.IsEmpty())
        {
            app.commands.ExecuteOrFail(new SocialInitCommand());
        }

        app.socialUser.Init();
        if (Platform.isMv && Platform.userData?.mv?.anonymousUserId is { Length: > 0 } anonymousUserId)
        {
            app.stats.OnPrevSession(player.userId, anonymousUserId);
            MorvaleSite.DismissAnonymousProgress();
        }
    }
}
