using Vesperine.AppCore;
using Vesperine.Engine;
using Vesperine.Framework;

namespace Vesperine.Desktop;

/// <summary>Composes the game for the desktop: its settings, and local stand-ins for everything outside.</summary>
public static class GameLauncher
{
    /// <summary>
    /// Starts the game on the current stage. A process that runs one game sets its memory up first, with
    /// <see cref="ProcessMemory.KeepLean"/>; one that runs many side by side, as the scenarios do, must not.
    /// </summary>
    /// <param name="backendUrl">The backend that serves every host without a setting of its own.</param>
    public static void Start(DesktopSettings settings, string backendUrl) =>
        Game.Start(CreateSettings(settings, backendUrl), CreateServices(settings));

    public static GameSettings CreateSettings(DesktopSettings settings, string backendUrl)
    {
        string Url(Uri? host) => (host?.AbsoluteUri ?? backendUrl).TrimEnd('/');

        var hosts = settings.Hosts;
        return new GameSettings
        {
            hosts = new Hosts
            {
                gameServer = Url(hosts.Game),
                staticServer = Url(hosts.Static),
                levelServer = Url(hosts.Levels),
                picStatServer = Url(hosts.PictureStatistics),
                statisticsServer = Url(hosts.Statistics),
                stagingStatisticsServer = Url(hosts.StagingStatistics) + (hosts.StagingStatistics is null ? "/staging" : ""),
                offerService = Url(hosts.Offers),
                analyticsServer = Url(hosts.Analytics),
                graphApi = Url(hosts.Graph),
                okApi = Url(hosts.Ok),
                site = Url(hosts.Site),
                storePage = settings.StorePage ?? Url(hosts.Site) + "/store",
                privacyPolicy = settings.PrivacyPolicy ?? Url(hosts.Site) + "/res/GDPR-and-privacy-policy.pdf",
                supportEmail = settings.SupportEmail,
            },
            keys = settings.Keys,
            platform = settings.ReadPlatform(),
            fakeFacebookUserIds = settings.FakeFacebookUsers,
            admUsers = settings.AdminUsers.ToHashSet(),
            admDevices = settings.AdminDevices.Concat(settings.Admin ? [Device.Id] : []).ToHashSet(),
            crashReportDsn = settings.Sdk.CrashReportDsn,
            pushAppId = settings.Sdk.PushAppId,
            attributionDevKey = settings.Sdk.AttributionDevKey,
            appStoreId = settings.Sdk.AppStoreId,
            windowsStoreId = settings.Sdk.WindowsStoreId,
        };
    }

    public static GameServices CreateServices(DesktopSettings settings)
    {
        var calls = new SdkCallLog(Device.DataFolder);
        var refuse = settings.Sdk.Refuse;
        return new GameServices
        {
            crash = new LocalCrashClient(calls),
            push = new LocalPushClient(calls),
            attribution = new LocalAttributionClient(calls, refuse),
            analytics = new LocalAnalyticsClient(calls, settings.Sdk.AnalyticsDelaySeconds, refuse),
            onlineServices = new LocalOnlineServices(calls, refuse),
            advertisingId = new LocalAdvertisingIdSource(calls, refuse),
            store = new SimulatedStore(settings.Store, settings.Keys),
            facebook = new SimulatedFacebook(settings.Facebook, calls),
            webPage = new SimulatedWebPage(calls),
        };
    }
}
