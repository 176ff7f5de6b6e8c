using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>A small turning wheel, with the wins that the next spin still needs.</summary>
[UsePrefab("Components/MainScreenButtons/WheelOfFortuneIconBtn")]
public sealed class WheelOfFortuneIconBtn : LadderIconBtn
{
    private WheelOfFortuneCtl ctl = null!;

    protected override int counter => ctl.nextGoal - ctl.currentProgress;

    public void Init(App app, WheelOfFortuneCtl ctl)
    {
        this.ctl = ctl;
        InitLadder(app, ctl);
    }

    protected override Node Build() => LadderLook(
        Ui.Stack(Ui.Sprite(Art.FortuneWheel.icon, 58).Spinning(14), Ui.Sprite(Art.FortuneWheel.pointer, 36).Offset(0, -29)));
}
