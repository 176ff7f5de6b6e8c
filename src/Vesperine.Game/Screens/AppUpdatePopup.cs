// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Screens;

/// <summary>
/// Init ignores the dto and returns the instance; StartTask does nothing, so only a call to Close
/// raises onFinish.
/// </summary>
public sealed class AppUpdatePopup : Component
{
    public event Action? onFinish;
    public AppUpdatePopup Init(InitUpdatePopupDto dto) => this;
    public void StartTask() { }
    public void Close() => onFinish?.Invoke();
}
