/*
 * Draws the bracelet icon with the current gem on it, and plays new finds as gem tokens during the
 * count-up.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>A small bracelet with the gem that is being collected, and the gems found so far.</summary>
[UsePrefab("Components/MainScreenButtons/BraceletIconBtn")]
public sealed class BraceletIconBtn : LadderIconBtn
{
    private Image currentGem = null!;
    private BraceletCtl ctl = null!;

    private Sprite gemSprite => AppAssets.GetBraceletGemSprite(ctl.currentLevel);

    public void Init(App app, BraceletCtl ctl)
    {
        // Set before the ladder starts, because gemSprite reads the level from it.
        this.ctl = ctl;
        InitLadder(app, ctl);
    }

    protected override Node Build() => LadderLook(
        Ui.Stack(Ui.Sprite(Art.Bracelet.icon, 56).Offset(0, -3).Holding(currentGem = Ui.Sprite().Sized(26).Offset(0, 10))));

    protected override void OnProgressShown() => currentGem.Sprite = gemSprite;

    /// <summary>
    /// The sprite is read when the callback runs, not when it is scheduled.
    /// </summary>
    protected override void Accompany(Sequence countUp, int gain) =>
        countUp.InsertCallback(0.5f, () => PlayGain($"+ {gain}", gemSprite, gain));
}
