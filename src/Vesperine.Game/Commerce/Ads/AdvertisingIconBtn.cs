/*
 * Shows the daily video's picture as a button that grows into view; AdvertisingCtl creates it,
 * calls Init and handles the click.
 */
using Vesperine.AppCore;
using Vesperine.Screens;

namespace Vesperine.Commerce;

/// <summary>The main screen's icon of the daily video.</summary>
[UsePrefab("Components/MainScreenButtons/AdvIconBtn")]
public sealed class AdvertisingIconBtn : ScreenBtn
{
    private const string OpenTrigger = "open";

    public AdvertisingCtl ctl { get; private set; } = null!;

    public void Init(App app, AdvertisingCtl ctl)
    {
        BaseInit(app);
        this.ctl = ctl;
        animator.SetTrigger(OpenTrigger);
        animator.Advance(0.01f);
    }

    protected override Node Build()
    {
        var picture = Ui.Sprite(Art.Ads.daily_video);
        var look = Look(picture);
        // Registered here, so Build has to run before Init sets the trigger. The picture grows
        // from scale 0 to 1 in 0.4 seconds.
        animator.OnTrigger(OpenTrigger, () => picture.Scaled(0).ScaleTo(1, 0.4f).SetEase(Ease.OutBack));
        return look;
    }
}
