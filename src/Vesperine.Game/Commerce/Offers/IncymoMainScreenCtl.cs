/*
 * Holds the upload task of each marker until the main screen asks for an offer.
 * MaybeOpenMainScreenOffer uses up a held task: it gives a popup if the upload has succeeded and
 * an offer is there to show, and otherwise has the offer answered as ignored once the upload ends.
 * OnBeforeUpdateLastVisit must run before OnGameStarted, which acts on the flag it sets.
 */
using Vesperine.Analytics;

namespace Vesperine.Commerce;

/// <summary>
/// Reports the two markers whose offers appear on the main screen: a return after hours away, and a lost level.
/// </summary>
public sealed class IncymoMainScreenCtl(IncymoModule incymoModule)
{
    private const long mainMenuLoginOfflineMillis = 6 * 60 * 60 * 1000;

    private bool mainMenuLoginEligible;
    private Task? startGameMarkerTask;
    private Task? lvlLossToMainMenuMarkerTask;

    /// <summary>
    /// The last visit is in milliseconds; 21,600,000 or more since then qualifies, so exactly six
    /// hours counts.
    /// </summary>
    public void OnBeforeUpdateLastVisit(long lastVisit) =>
        mainMenuLoginEligible = ServerTime.GetTimeUnixMillis() - lastVisit >= mainMenuLoginOfflineMillis;

    public void OnGameStarted()
    {
        if (mainMenuLoginEligible)
        {
            mainMenuLoginEligible = false;
            startGameMarkerTask = incymoModule.TrackGameplayMarkerAsync(GameplayMarker.mainMenuLogin);
        }
    }

    public void OnLvlLossToMainMenu() =>
        lvlLossToMainMenuMarkerTask ??= incymoModule.TrackGameplayMarkerAsync(GameplayMarker.lvlLossToMainMenu);

    public void OnLvlLossResultsViewClosed(bool byCloseBtn)
    {
        if (lvlLossToMainMenuMarkerTask != null && !byCloseBtn)
        {
            lvlLossToMainMenuMarkerTask = null;
            incymoModule.SendIgnoreResponseIfWasOffer(GameplayMarker.lvlLossToMainMenu);
        }
    }

    /// <summary>
    /// If the first marker gives a popup, the second is not looked at, and its task stays held for
    /// the next call.
    /// </summary>
    public UITask? MaybeOpenMainScreenOffer() =>
        MaybeOpenOffer(GameplayMarker.mainMenuLogin, ref startGameMarkerTask)
        ?? MaybeOpenOffer(GameplayMarker.lvlLossToMainMenu, ref lvlLossToMainMenuMarkerTask);

    private IncymoOfferPopup? MaybeOpenOffer(GameplayMarker marker, ref Task? heldUpload)
    {
        if (heldUpload is not { } upload)
        {
            return null;
        }

        heldUpload = null;
        if (upload.IsCompletedSuccessfully && incymoModule.TryGetOfferForShow(marker, out var offer))
        {
            return incymoModule.CreateOfferPopup(offer);
        }

        incymoModule.IgnoreOfferAfter(upload, marker);
        return null;
    }
}
