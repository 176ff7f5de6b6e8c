using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>A purse with the time that the bonus offer has left.</summary>
[UsePrefab("Components/MainScreenButtons/BonusOfferIconBtn")]
public sealed class BonusOfferIconBtn : EventIconBtn
{
    private ActiveHappening? ah;

    protected override string countdown => EventViews.Countdown(ah);

    public void Init(App app, ActiveHappening ah)
    {
        this.ah = ah;
        Open(app);
    }

    protected override Node Build() => TimedLook(Ui.Stack(Ui.Sprite(Art.BonusOffer.icon, 52)));
}
