// Provisional.
using Vesperine.AppCore;

namespace Vesperine.Screens;

[UsePrefab("Popup/NoLivesPopup")]
public sealed class NoLivesPopup : WrappedPopup
{
    public event Action<bool>? onResult;

    public NoLivesPopup Init(App app)
    {
        // A tap on the veil closes the popup, and false is reported from the callback handed to
        // HideAndClose.
        wrapper.blackVeil.onClick += () => HideAndClose(() => onResult?.Invoke(false));
        Initialized();
        return this;
    }
}
