/*
 * Counts down to the end of an offer once a second and removes the icon when the time is up,
 * unless a paid bundle is waiting. Init starts the ticking, and SetOffer, which may be called
 * again for another offer, supplies the state that each tick reads.
 */
using Vesperine.Screens;

namespace Vesperine.Commerce;

/// <summary>The main screen's icon of a running offer, or of a paid one whose coins are waiting.</summary>
[UsePrefab("IncymoEventBtn")]
public sealed class IncymoEventBtn : ScreenBtn
{
    private PaneText timerPane = null!;
    private DateTimeOffset? finishTime;
    private bool wasPaid;

    public void Init()
    {
        BaseInit(app);
        Every(1, UpdateTimer);
    }

    public void SetOffer(IncymoOfferDto offer, bool wasPaid)
    {
        this.wasPaid = wasPaid;
        finishTime = offer.endTime;
        exclamationMark.Active = wasPaid;
        timerPane.visible = finishTime != null;
        UpdateTimer();
    }

    /// <summary>
    /// An offer without an end yields MinValue, so the time left is negative and UpdateTimer goes
    /// to OnZeroTimer, which hides the timer but keeps the icon.
    /// </summary>
    public override DateTimeOffset GetFinishTime() => finishTime ?? DateTimeOffset.MinValue;

    public override void UpdateTimer()
    {
        var timeLeft = GetFinishTime() - ServerTime.GetUtcNow();
        if (IsCanDestroy())
        {
            DestroySelf();
        }
        else if (timeLeft <= TimeSpan.Zero)
        {
            OnZeroTimer();
        }
        else
        {
            timerPane.text = TimeFormatUtils.GetTimerTextShort(timeLeft);
        }
    }

    public override void OnZeroTimer()
    {
        timerPane.visible = false;
        if (!wasPaid && finishTime != null)
        {
            DestroySelf();
        }
    }

    protected override Node Build() => Look(Ui.Sprite(Art.Offers.icon), timerPane = PaneText.Of(Caption()));
}
