// Provisional.
using Vesperine.AppCore;

namespace Vesperine.Screens;

[UsePrefab("Popup/SettingsPopup")]
public sealed class SettingsPopup : WrappedPopup
{
    public SettingsPopup Init(App app, bool openFromMain, bool openProfileTab)
    {
        wrapper.blackVeil.onClick = HideAndClose;
        Initialized();
        return this;
    }
}
