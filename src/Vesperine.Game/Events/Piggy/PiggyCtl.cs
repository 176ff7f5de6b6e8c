using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Events;

/// <summary>The older, fixed-size piggy bank. Dormant: its definitions are dropped when the events file is loaded.</summary>
public sealed class PiggyCtl : PiggyCtlBase
{
    public const int minGoal = 60;
    public const int maxGoal = 100;
    public const int coinsPerLevel = 10;

    public override ItemId CoinItem => ItemId.piggyCoin;

    public override (int min, int max) goals => (minGoal, maxGoal);

    public override string productId => InAppProducts.vqPiggyFor3.productId;

    protected override HappeningType kind => HappeningType.piggy;

    protected override void OnAdopted() => AddIconBtn<PiggyIconBtn>().Init(app, this);

    protected override BasePopup BuildPopup(ActiveHappening running, bool fromIcon) =>
        PopupWrapper.Create<PiggyBankPopup>().Init(app, this);
}
