/*
 * Adds, refreshes or removes the daily video's icon as the offer comes and goes, and queues
 * AdvWatchPopup when it is clicked. UpdateState compares available with iconBtn, so it can be
 * called repeatedly without adding a second icon.
 */
using Vesperine.AppCore;
using Vesperine.Screens;

namespace Vesperine.Commerce;

/// <summary>The daily video's icon and popup. The offer is switched off: it appears only once <see cref="app"/> is set.</summary>
public sealed class AdvertisingCtl : Component
{
    public App? app;
    public UITaskManager? taskManager;
    public ScreenButtonsPane screenButtonsPane = null!;

    private AdvertisingIconBtn? iconBtn;

    /// <summary>
    /// With app null the comparison is null == true, which is false, so code behind this check may
    /// use app without testing it.
    /// </summary>
    public bool available => app?.adsService.IsDailyAdsAvailable(ServerTime.GetUtcNow()) == true;

    /// <summary>Keeps neither argument, which is what leaves the daily video off.</summary>
    public void Init(App app, UITaskManager taskManager)
    {
    }

    public void UpdatePeriodically() => UpdateState();

    public void UpdateState()
    {
        if (!available)
        {
            iconBtn?.DestroySelf();
            iconBtn = null;
        }
        else if (iconBtn == null)
        {
            AddButton(AdRewardType.VirtualCurrency);
        }
        else
        {
            iconBtn.UpdateState();
        }
    }

    public void VideoLoader()
    {
        if (app?.adsService is { IsRewardedVideoPreloaded: false } ads)
        {
            ads.PreLoadRewardedAd();
        }
    }

    private void AddButton(AdRewardType type)
    {
        iconBtn = screenButtonsPane.CreateAndAddButton<AdvertisingIconBtn>();
        iconBtn.Init(app!, this);
        iconBtn.onClick += () => OnIconBtnClick(type);
        // iconBtn is set by now, so while the offer still stands this call refreshes the new icon
        // instead of adding another.
        UpdateState();
    }

    private void OnIconBtnClick(AdRewardType type)
    {
        // The offer may have ended since the last update of the icon, so it is asked again.
        if (available)
        {
            taskManager?.Enqueue(CreatePopup(type));
        }
    }

    private AdvWatchPopup CreatePopup(AdRewardType type) => PopupWrapper.Create<AdvWatchPopup>().Init(app!, type);
}
