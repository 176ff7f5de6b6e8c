// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Screens;

/// <summary>
/// Show makes a new instance on each call and leaves onRetry uncalled; HideAndClose has no effect.
/// </summary>
public sealed class ConnectionErrorPopup : Component
{
    public static ConnectionErrorPopup Show(Action onRetry) => new();
    public void HideAndClose() { }
}
