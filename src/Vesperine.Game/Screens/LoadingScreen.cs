// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Screens;

public static class LoadingScreen
{
    public static void Show() { }
    public static void Hide() { }
    public static void ShowLoadingText() { }
}
