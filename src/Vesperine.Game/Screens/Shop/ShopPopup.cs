// Provisional.
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Screens;

[UsePrefab("Screens/Main/ShopPopup")]
public sealed class ShopPopup : WrappedPopup
{
    public event Action<bool>? onResult;

    public ShopPopup Init(App app, ShopUiContext uiContext)
    {
        wrapper.blackVeil.onClick += () => HideAndClose(() => onResult?.Invoke(false));
        Initialized();
        return this;
    }
}
