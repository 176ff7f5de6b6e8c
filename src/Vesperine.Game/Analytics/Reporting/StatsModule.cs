/*
 * Wraps an event's type and data in an envelope of player, device, version and time details, and
 * feeds it to two uploaders. TrackEvent calls CreateStatEvent once for each uploader, and that
 * adds the ExtraParams. The envelope draws on live state and on the shared context, whose
 * Facebook, advertising and session values are snapshots that stay as they are until the matching
 * Update or Set method runs again. Gameplay markers skip the envelope and go to the offer uploader
 * alone.
 */
using Vesperine.Admin;
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Analytics;

/// <summary>
/// Turns the game's moments into events, and hands a copy of each to our collector's uploader and to the offer service's.
/// It only reads the game's state, and never waits. This file holds the envelope; the other files of the class are the
/// catalogue of events.
/// </summary>
public sealed partial class StatsModule(App app, AdmModule admModule, IncymoModuleProxy incymoModuleProxy)
{
    private const string PushPath = "/api/v1/push";
    private const string NoDeviceId = "n/a";

    private static readonly Log log = Log.create<StatsModule>();

    private readonly EventContext context = new();

    public static string analyticsUrlProd => Constants.hosts.statisticsServer + PushPath;

    public static string analyticsUrlDev => Constants.hosts.stagingStatisticsServer + PushPath;

    public static string analyticsUrl => analyticsUrlProd;

    public static string incymoStatisticsUrl => Constants.hosts.offerService + "/vesperine/v1/process_events";

    /// <summary>
    /// The address is read once, when this object is constructed, so Constants.hosts must be filled
    /// in by then; the same holds for incymoStatModule.
    /// </summary>
    public StatisticsModule module { get; } = new(analyticsUrl);

    public IncymoStatModule incymoStatModule { get; } = new(incymoStatisticsUrl, incymoModuleProxy);

    public void UpdatePlayer()
    {
        UpdateFacebookParams();
        UpdateAdvertisingParams();
    }

    /// <summary>
    /// Events carry the copied fbId until this runs again, so call it after the Facebook login
    /// changes, with the player loaded.
    /// </summary>
    public void UpdateFacebookParams()
    {
        context.fbId = app.player.facebook.GetUserId();
        context.fbInitialized = app.facebookModule.IsInitialized;
    }

    public void UpdateAdvertisingParams()
    {
        context.advertisingId = app.player.tracking.advertisingId;
        context.advertisingEnabled = app.player.tracking.trackingEnabled;
    }

    public void SetLvlSessionId(long? id) => context.lvlSessionId = id;

    /// <inheritdoc cref="IncymoStatModule.TrackGameplayMarker"/>
    public Task TrackGameplayMarker(GameplayMarker marker)
    {
        // A marker needs a player id. Without one the caller gets a completed task, and goes on as
        // if the marker had been sent.
        if (!app.isPlayerLoaded)
        {
            log.error("Player is not initialized in TrackGameplayMarker");
            return Task.CompletedTask;
        }

        return incymoStatModule.TrackGameplayMarker(marker, app.player.userId);
    }

    private void TrackEvent(
        string eventType, EventData? eventParams = null, StatEventPriority priority = StatEventPriority.common)
    {
        // Each uploader gets its own StatEvent, because the offer uploader writes its own eventId
        // into the object it receives.
        module.TrackEvent(CreateStatEvent(eventType, eventParams), sendImmediately: priority > StatEventPriority.minor);
        incymoStatModule.TrackEvent(CreateStatEvent(eventType, eventParams), priority);
    }

    private StatEvent CreateStatEvent(string eventType, EventData? eventParams) => new()
    {
        appId = context.appId,
        platform = Platform.platform,
        socialId = SyncProgressManager.instance?.socialUserId,
        deviceId = Device.Id == NoDeviceId ? null : Device.Id,
        fbId = context.fbId,
        playerId = app.isPlayerLoaded ? app.player.userId : null,
        launchId = context.launchId,
        clientDT = DeviceInfo.GetClientDT(),
        clientVer = Constants.clientVersion?.ToString(),
        clientTZ = DeviceInfo.GetClientTZ(),
        timeDelta = ServerTime.GetOffset(),
        eventType = eventType,
        eventData = new EventData().WithMissing(eventParams ?? []),
        extraParams = ExtraParams(),
    };

    private EventData ExtraParams()
    {
        var extra = new EventData { ["admin"] = admModule.isAdmAsIs };
        if (app.abTest.IsActiveTest())
        {
            // The result of With is dropped, so this relies on With changing extra in place.
            // Without an active test both entries are absent.
            extra.With("abTestId", AbTestModule.activeTestId).With("abCohortId", app.abTest.GetCohort());
        }

        return extra.WithFlag("anonymous", Platform.isAnonymous);
    }

    /// <summary>The running play session's id: null outside the play screen, and left out when it is 0.</summary>
    private EventData SessionIfAny() => context.lvlSessionId == 0 ? [] : Session();

    /// <summary>
    /// Writes the entry even for null or 0; SessionIfAny is the variant that drops 0.
    /// </summary>
    private EventData Session() => new() { ["lvlSessionId"] = context.lvlSessionId };

    private EventData Inventory() => app.isPlayerLoaded ? new() { ["inventory"] = Coins(app.player.items.GetCoins()) } : [];

    private EventData SessionAndInventory() => SessionIfAny().WithMissing(Inventory());

    /// <summary>
    /// The key is the member's name, so renaming it changes what is sent. An amount of 40 gives
    /// {coin: 40}.
    /// </summary>
    private static EventData Coins(int amount) => new() { [nameof(ItemId.coin)] = amount };
}
