/*
 * Shows the ladder of gifts and pays out the one that is due when the player presses the claim
 * button. Init sets the texts and handlers, builds the track and calls UpdateState, which shows
 * either the claim button or the continue button. OnClaimReward starts ClaimReward, which opens
 * the box, executes the command, refreshes the controller and closes the popup after the coins'
 * flight.
 */
using System.Collections;
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The sunflower's popup. It pays one gift for each opening.</summary>
[UsePrefab("Popup/SunflowerPopup")]
public sealed class SunflowerPopup : SunflowerPopupBase
{
    private BtnText closeBtn = null!, mainBtn = null!;
    private App app = null!;
    private SunflowerCtl ctl = null!;

    public SunflowerPopup Init(App app, SunflowerCtl ctl)
    {
        this.app = app;
        this.ctl = ctl;
        titleTxt.Text = TextId.sunflower_popup_title.GetText();
        infoTxt.Text = TextId.sunflower_popup_description.GetText();
        closeBtn.text = TextId.universal_button_continue.GetText();
        mainBtn.text = TextId.universal_button_claim.GetText();
        closeBtn.onClick = Close;
        mainBtn.onClick = OnClaimReward;
        wrapper.blackVeil.onClick = () =>
        {
            if (!ctl.IsNextRewardReady)
            {
                Close();
            }
        };
        InitTrack(ctl, level => PlaceOnTrack(level));
        UpdateState();
        Initialized();
        return this;
    }

    public void UpdateState()
    {
        mainBtn.Node.Active = ctl.IsNextRewardReady;
        closeBtn.Node.Active = !ctl.IsNextRewardReady;

        // The bar runs from the first gift to the last, so it starts to fill once the first is claimed.
        ShowProgress(ctl, PlaceOnTrack(ctl.currentLevel - 1 + ctl.GetProgressInCurrentSector()));
    }

    public void OnClaimReward() => StartRoutine(ClaimReward());

    protected override Node Build() => BuildDialog(gap: 26,
        BuildTrack(headroom: 48),
        Ui.ButtonSlot(closeBtn = Ui.Button(ButtonStyle.Go), mainBtn = Ui.Button(ButtonStyle.Go).Breathing()));

    /// <summary>
    /// Spaces the gifts evenly by index, whatever their goals: with five levels, gift 1 stands at
    /// 0.25. The level is a float so that the bar can end between gifts, as 1.5 does at 0.375.
    /// </summary>
    private float PlaceOnTrack(float level) => EventViews.Fraction(level, ctl.levels.Count - 1);

    private IEnumerator ClaimReward()
    {
        if (ctl.ah is not { } ah || !ctl.IsNextRewardReady)
        {
            Close();
            yield break;
        }

        // With both buttons hidden, a second press cannot start another claim during the waits
        // below.
        mainBtn.Node.Active = closeBtn.Node.Active = false;
        var gift = gifts[ctl.currentLevel];
        gift.PlayOpen();
        yield return Wait.Seconds(SunflowerPopupGift.openSeconds);

        app.commands.CheckAndExecute(new HappeningSunflowerClaimCommand(ah, ServerTime.GetUtcNow(), gift.coinSource));
        ctl.UpdateState();
        CloseAfter(EventViews.CoinFlightSeconds(gift.coins));
    }
}
