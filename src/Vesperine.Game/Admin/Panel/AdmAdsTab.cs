/*
 * Shows whether ads can be shown right now and why, and lets a tester call the ad service or
 * change the player's counters. Each repaint reads the service and the player again. Buttons for
 * the service and the provider act on them directly, while changes to the player go through
 * EditButton, which runs them as a command. When a test ad starts, hideAdm is called to take the
 * admin panel out of the way.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;
using static Vesperine.Admin.AdmGui;

namespace Vesperine.Admin;

/// <summary>The state of the advertising service, and the player's counters that decide when it may show an ad.</summary>
public sealed class AdmAdsTab(App app, Action hideAdm)
{
    private const int LabelWidth = 300, ButtonWidth = 150, WideButtonWidth = 180;
    /// <summary>
    /// One level above the advertising minimum: with a minimum of 10 this would be 11. It serves
    /// both as the player's level and as the level of the first purchase.
    /// </summary>
    private const int UnlockLevel = Constants.advertising_MinLevel + 1;

    private AdsService ads => app.adsService;

    public void GuiTab() => GuiAdvertising(app.player);

    private static void Line(string text) => Gui.Label(text, LabelWidth);

    /// <summary>
    /// Always rewrites the first purchase level, but only ever raises the player's level: someone
    /// already at UnlockLevel or beyond keeps theirs. The maximum level is raised along with it so
    /// that the two agree.
    /// </summary>
    private static void UnlockAds(Player player)
    {
        player.tracking.firstPurchaseLevel = UnlockLevel;
        if (player.progress.level < UnlockLevel)
        {
            player.progress.level = UnlockLevel;
            player.progress.levels.AdmSetMaxLevel(UnlockLevel);
        }
    }

    /// <summary>
    /// Steps through 0, the minimum level and the level above it, then back to 0; any other value
    /// also goes to 0. The arms need the minimum to be a constant other than 0.
    /// </summary>
    private static void CycleFirstPurchaseLevel(PlayerTracking tracking) =>
        tracking.firstPurchaseLevel = tracking.firstPurchaseLevel switch
        {
            0 => Constants.advertising_MinLevel,
            Constants.advertising_MinLevel => UnlockLevel,
            _ => 0,
        };

    private void GuiAdvertising(Player player)
    {
        GuiService(player);
        GuiProvider();
        Line("[adsService]");
        Line($"*** isInterstitialReadyAndUnlocked : {ads.isInterstitialReadyAndUnlocked}***");
        Line($"*** IsRewardedAdReadyAndUnlocked : {ads.isRewardedAdReadyAndUnlocked}***");
        Line($"*** IsInterstitialVideoPreloaded : {ads.isInterstitialVideoPreloaded}***");
        Line($"*** IsAdsUnlocked : {ads.isAdsWatchingUnlockedByLevel}***");
        Line($"*** firstPurchaseLevel : {player.tracking.firstPurchaseLevel} ***");
        EditButton("Unlock ads", ButtonWidth, () => UnlockAds(player));
        EditButton("Toggle firstPurchaseLevel", WideButtonWidth, () => CycleFirstPurchaseLevel(player.tracking));
        DailyAdsSection(player.advertising.dailyAds, "dailyAds");
        DailyAdsSection(player.advertising.endSessionAds, "endSessionAds");
    }

    private void GuiService(Player player)
    {
        Gui.Space(10);
        Line("[AdsService]");
        Gui.Label("deviceUniqueIdentifier: " + Device.Id);
        Line($"IsAdsSupported: {ads.IsAdsSupported}");
        Line($"IsPayer: {player.tracking.IsPayer}");
        Button("AdmRemovePreloaded", ButtonWidth, ads.AdmRemovePreloaded);
        Button("PreLoadRewardedAd", ButtonWidth, ads.PreLoadRewardedAd);
        // The ad is requested only on a click, and the panel is hidden only if the call returns
        // true; otherwise it stays open with the state in view. The callback reports the outcome
        // separately, in a message.
        if (Gui.Button("ShowRewardedVideo", ButtonWidth)
            && ads.ShowRewardedVideo(AdRewardType.Experience, shown => ShowMessage($"Rewarded video result: {shown}")))
        {
            hideAdm();
        }

        if (Gui.Button("ShowInterstitialVideo", ButtonWidth)
            && ads.ShowInterstitialVideo(AdInterstitialType.levelWin, shown => ShowMessage($"Interstitial video result: {shown}")))
        {
            hideAdm();
        }
    }

    private void GuiProvider()
    {
        Gui.Space(10);
        Line($"[AdsProvider - {ads.AdmGetAdsProviderName()}]");
        Line("[Placements Status (unitId - isReady)]");
        foreach (var status in ads.AdmGetUnitsStatus())
        {
            Gui.Label(status, 600);
        }

        Button("Mediation Debugger", ButtonWidth, ads.ShowMediationDebugger);
        Line("[FakeAds]");
        Line($"fakeAdsEnabled : {FakeAdsProvider.fakeAdsEnabled}");
        // The flag is static and not part of the player, so it is flipped without a command.
        Button("Toggle fakeAdsEnabled", ButtonWidth, () => FakeAdsProvider.fakeAdsEnabled ^= true);
    }

    private void DailyAdsSection(PlayerDailyAdsCounter counter, string name)
    {
        // One moment serves the whole section, so that the timer, the availability and the number
        // of ads left describe the same instant.
        var now = ServerTime.GetUtcNow();
        var timer = TimeFormatUtils.GetTimerTextShort(counter.GetTimer(now), () => "---");
        Line($"[PlayerAdvertising.{name}]");
        Line($"* isDailyVideoAvailable: {counter.IsDailyAdsAvailable(now)}, dailyVideos: {counter.counter}, " +
            $"dailyVideosLeft: {counter.GetDailyAdsLeft(now)} *");
        Line($"* timer: {timer} | time: {Iso(counter.lastDayStartedTO)} *");
        using (Gui.Row())
        {
            // Clears the count but leaves the start of the day alone; the buttons in the next row
            // do the reverse.
            EditButton("Reset counter", ButtonWidth, () => counter.counter = 0);
            EditButton("Increment counter", WideButtonWidth, () => counter.IncrementCounter(now));
        }

        using (Gui.Row())
        {
            // Stores Unix second 0, the start of 1970, as the day's beginning.
            EditButton("Reset time", WideButtonWidth, () => counter.lastDayStartedTimeSec = 0);
            // Counts back from the stored start and not from now, so clicks add up: three of them
            // move it three days.
            EditButton("-1 day", WideButtonWidth, () =>
                counter.lastDayStartedTimeSec = counter.lastDayStartedTO.AddDays(-1).ToUnixTimeSeconds());
        }
    }

    /// <summary>
    /// Wraps the change in a command when the button is clicked, so edits made on this tab to the
    /// player don't bypass the command system.
    /// </summary>
    private void EditButton(string text, int width, Action edit) => Button(text, width, () => AdmAnyActionCommand.Run(app, edit));
}
