/*
 * Supplies the shared piggy bank logic with goals, skin, coin item and product from the current
 * event's gold piggy block, falling back to defaults while there is none.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The gold piggy bank, whose size, skin and product come from its definition.</summary>
public sealed class GoldPiggyCtl : PiggyCtlBase
{
    public int minGoal => rules?.minValue ?? 0;

    public int maxGoal => rules?.maxValue ?? 0;

    public Sprite PiggyIconSprite => AppAssets.GetGoldPiggySkinSprite(rules?.skinId ?? 1);

    public override ItemId CoinItem => rules?.coinItem ?? ItemId.goldPiggyCoin3;

    public override (int min, int max) goals => (minGoal, maxGoal);

    public override string? productId => rules?.productId;

    protected override HappeningType kind => HappeningType.goldPiggy;

    private HappeningMetaGoldPiggy? rules => ah?.meta.goldPiggy;

    /// <summary>
    /// Without rules both goals are 0, and the base would report even an empty bank as full, since
    /// 0 &gt;= 0. Checking the rules first keeps such a bank inactive.
    /// </summary>
    protected override PiggyState StateOf(ActiveHappening running, DateTimeOffset now) =>
        rules is null ? PiggyState.inactive : base.StateOf(running, now);

    protected override void OnAdopted() => AddIconBtn<GoldPiggyIconBtn>().Init(app, this);

    protected override BasePopup BuildPopup(ActiveHappening running, bool fromIcon) =>
        PopupWrapper.Create<GoldPiggyBankPopup>().Init(app, this);
}
