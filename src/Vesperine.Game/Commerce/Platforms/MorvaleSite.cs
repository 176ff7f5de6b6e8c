using Vesperine.AppCore;

namespace Vesperine.Commerce;

/// <summary>The bridge to the page that hosts the game on the maker's own site.</summary>
public static class MorvaleSite
{
    private static readonly Log log = Log.create(nameof(MorvaleSite));

    public static void ShowLoginPopup() => FindPage()?.ShowLoginPopup();

    public static void DismissAnonymousProgress() => FindPage()?.DismissAnonymousProgress();

    private static IWebPage? FindPage()
    {
        if (Platform.isWebgl)
        {
            return GameServices.current.webPage;
        }

        log.warn("Using morvale js methods not in WebGL context");
        return null;
    }
}
