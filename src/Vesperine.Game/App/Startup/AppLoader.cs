/*
 * Prepares the process once: OnCreate shows the backdrop, sets up constants, overlay, popup hooks,
 * crash reporting and sync, and after a short delay AddGameHolder puts the AppHolder on the same
 * node. A static flag makes a later AppLoader return at once, with its backdrop still hidden.
 * SyncProgressManager gets the SyncService only after that has its base address.
 */
using Vesperine.Commerce;
using Vesperine.Screens;

namespace Vesperine.AppCore;

/// <summary>The first scene: prepares what the whole process shares, then hands over to the <see cref="AppHolder"/>.</summary>
public sealed class AppLoader : Component
{
    private const int CrashReportLogLines = 50;
    private const float HolderDelaySeconds = 0.01f;

    private static bool appStarted;

    private Node bg = null!;

    protected override Node Build()
    {
        bg = Ui.Backdrop(Art.Screens.evening);
        bg.Active = false;
        return Ui.Screen(bg);
    }

    protected override void OnCreate()
    {
        if (appStarted)
        {
            return;
        }

        appStarted = true;
        bg.Active = true;
        Constants.Initialize();
        UIOverlay.Init();
        FileUtils.onWriteFailed += () => DiskIsFullPopup.Show();
        Addrs.askToRetry = retry => ConnectionErrorPopup.Show(retry);
        MusicPlayer.skipIntros = Platform.isWebgl;
        CrashReports.LogBufferSize = CrashReportLogLines;
        SdkManager.InitSentry(Node);
        PlatformMagic.Init();
        SocialService.Init();
        SyncService.instance.Init(Constants.gameServerBaseUrl);
        SyncProgressManager.Init(SyncService.instance);
        SwipeManager.Init();
        // Everything above must be ready by then, because the holder goes straight into
        // PlayerLoadingState, which loads through SyncProgressManager.
        After(HolderDelaySeconds, AddGameHolder);
    }

    private void AddGameHolder()
    {
        Node.Add<AppHolder>();
        bg.Active = false;
        LoadingScreen.Show();
    }
}
