// Provisional.
using Vesperine.AppCore;

namespace Vesperine.Admin;

[UsePrefab("Adm/AdmPopup")]
public sealed class AdmPopup : BasePopup
{
    /// <summary>
    /// The empty accessors drop each handler, so subscribing has no effect.
    /// </summary>
    public event Action? updateMainScreen { add { } remove { } }

    public AdmPopup Init(App app, Action<Action<Action>> hideMainScreenWhile, UITaskManager taskManager)
    {
        Initialized();
        return this;
    }

    /// <summary>
    /// The popup arranges its own closing before it is shown.
    /// </summary>
    protected override void BeforeFirstShow() => After(0.5f, HideAndClose);
}
