using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The icon of the older piggy bank, marked once it is full.</summary>
[UsePrefab("Components/MainScreenButtons/PiggyIconBtn")]
public sealed class PiggyIconBtn : PiggyIconBtnBase
{
    protected override bool isMarked => ctl.state == PiggyState.full;

    public void Init(App app, PiggyCtl ctl) => InitBank(app, ctl);
}
