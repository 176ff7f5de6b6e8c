/*
 * Draws the flower and its next gift from the controller's level and the progress that the ladder
 * button currently displays. Init stores the controller before it calls InitLadder, and
 * OnProgressShown compares each new stage with the last one shown to choose between the level-up
 * effect and a plain picture.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The flower on the main screen, beside its next gift. It grows a stage when the count reaches that gift.</summary>
public abstract class SunflowerIconBtnBase : LadderIconBtn
{
    private SunflowerIcon sunflowerIcon = null!;
    private Node gift = null!;
    private SunflowerCtlBase ctl = null!;
    private int? visualLevel, giftLevel;

    public void Init(App app, SunflowerCtlBase ctl)
    {
        this.ctl = ctl;
        InitLadder(app, ctl);
    }

    protected virtual SunflowerPopupGift.Wrapping GiftLook(int level) => SunflowerPopupGift.FreeLook(level);

    protected sealed override Node Build() => LadderLook(
        Ui.Stack(sunflowerIcon = Make<SunflowerIcon>().Sized(50, 76).At(Anchor.Bottom, 0, -4)),
        gift = Ui.Stack().Sized(28).Offset(24, 2));

    protected override void OnProgressShown()
    {
        var stage = ctl.currentLevel + (ctl.IsNextRewardReady && visualProgress >= ctl.nextGoal ? 1 : 0);
        // On the first call visualLevel is null and the comparison is false, so the flower appears
        // at its stage without the effect.
        if (stage > visualLevel)
        {
            sunflowerIcon.LevelUpToStage(stage);
            gift.Bounce(1.5f);
        }
        else
        {
            sunflowerIcon.SetIdleStage(stage);
        }

        visualLevel = stage;
        if (giftLevel != ctl.currentLevel)
        {
            giftLevel = ctl.currentLevel;
            gift.DestroyChildren();
            gift.AddChild(SunflowerPopupGift.Picture(GiftLook(ctl.currentLevel), 28));
        }
    }
}
