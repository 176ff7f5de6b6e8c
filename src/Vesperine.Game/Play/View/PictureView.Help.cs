/*
 * Handles what happens when the player taps wrong or asks for help. A miss goes to the session,
 * which decides whether a penalty is due; that opens either a timed popup or, with no penalties
 * left, an offer to buy recovery, and refusing it ends the round. Hints from the button and the
 * popups go through BuyAndShowHint, and the shop calls back to ShowBoughtHint, which marks the
 * difference through ShowHint. Both purchases can outlast the round, so their callbacks look at
 * the state again before they act.
 */
using Vesperine.Commerce;

namespace Vesperine.Play;

// Misses, penalties and hints.
public sealed partial class PictureView
{
    private RoundPopup? penaltyPopup;
    /// <summary>
    /// What the tips last asked for. It is kept apart from the arrow's real state so that the arrow
    /// can return when a penalty popup closes.
    /// </summary>
    private bool tipHintActive;

    /// <summary>The opponents wait while this holds.</summary>
    public bool inHintPurchasingProcess { get; private set; }

    public bool IsAnyPopupOpened => anyPopupOpened || PopupWrapper.IsAnyOpened();

    private bool anyPopupOpened => penaltyPopup != null;

    public void SetTipHintVisible(bool active)
    {
        tipHintActive = active;
        UpdateTipHintVisibility();
    }

    /// <summary>The hint tutorial with its hole around the hint button, not yet initialised.</summary>
    public BlackHoleTutorialPopup CreateHintTutorial() => Prefabs.Create<BlackHoleTutorialPopup>().Around(hintBtn);

    public void BuyAndShowHint(ShopUiContext uiContext)
    {
        // A marked difference that is still unopened blocks another purchase, so the player
        // doesn't pay twice for the same help.
        if (viewState == State.GameOver || currentPicture.status.AnyNotOpenedHints())
        {
            return;
        }

        // Set before the shop is called, so that a callback that comes at once clears it
        // afterwards and not before.
        inHintPurchasingProcess = true;
        app.shopApi.BuyHint(ShowBoughtHint, _ => inHintPurchasingProcess = false, uiContext);
    }

    /// <summary>Marks an unfound difference for free; false when there is none, or one is marked already.</summary>
    public bool ShowHint()
    {
        Sounds.PlayGameHint();
        if (currentPicture.status.UseHint() is not { } regionIndex)
        {
            return false;
        }

        picturesArea.ShowHintByIndex(regionIndex, true);
        tracker.OnHintShown();
        // Stops the idle clock, hides the arrow and closes the tutorial, for free and bought hints
        // alike.
        tipsProcessor.OpenHint();
        return true;
    }

    private void OnHintRegionClick()
    {
        tracker.OnHintRequested();
        BuyAndShowHint(ShopUiContext.PictureView);
    }

    /// <summary>
    /// The result tells the shop whether a hint was really shown. The round may have ended during
    /// the purchase, so the state is checked once more.
    /// </summary>
    private bool ShowBoughtHint()
    {
        if (viewState == State.GameOver || !ShowHint())
        {
            return false;
        }

        // Done here and not in ShowHint, so free hints don't mark the player as active.
        botProcessor.MarkPlayerActive();
        return true;
    }

    private void OnPictureClick(DPicture picture, Vector2 pos)
    {
        if (viewState == State.GameOver)
        {
            return;
        }

        tracker.OnMiss();
        picture.ShowFailIcon(pos);
        picturesArea.Shake();
        TapticManager.FailDiff();
        // True means that this miss brought a penalty. The plain fail sound is left out then, as
        // the penalty popup plays its own warning.
        if (!localPlaySession.AddFailAndCheckPenalty())
        {
            Sounds.PlayGameDiffFail();
        }
        else if (!currentPicture.IsOpened)
        {
            ShowPenaltyPopup();
        }
    }

    private void ShowPenaltyPopup()
    {
        app.stats.OnPenaltyShow();
        var remaining = level.maxPenalties - localPlaySession.penaltiesCounter;
        // With maxPenalties 3, a counter of 1 leaves 2 and gives the timed popup, while 3 leaves 0
        // and gives the recovery offer. A maximum below 1 sets no limit, so the timed popup is
        // used whatever the counter says.
        if (remaining > 0 || level.maxPenalties < 1)
        {
            var popup = Prefabs.Create<PenaltyPopup>(popupArea).Init(level.penaltyTimeSec, remaining);
            popup.onClose += DismissPenaltyPopup;
            popup.onHint += () => BuyAndShowHint(ShopUiContext.PenaltyPopup);
            penaltyPopup = popup;
        }
        else
        {
            penaltyPopup = Prefabs.Create<PenaltyRecoverPopup>(popupArea).Init(OnRecoverAnswered);
        }

        // The field is set by now, so this hides the arrow behind the popup.
        UpdateTipHintVisibility();
        Sounds.PlayGameWarning();
    }

    private void OnRecoverAnswered(bool confirm)
    {
        DismissPenaltyPopup();
        if (!confirm)
        {
            OnCurrentRoundEnd(RoundEndReason.Fail_MaxPenalties);
            return;
        }

        // The opponents play on while the player tops up in the shop, so the round may be over by the time it closes.
        var round = currentRound;
        app.shopApi.BuyPenaltyRecover(OnAnswered, ShopUiContext.SkipPenaltyPopup, isStillWanted: IsSameRound);

        // Comparing with the captured round also catches a new round that began while the shop was
        // open.
        bool IsSameRound() => viewState != State.GameOver && currentRound == round;

        void OnAnswered(bool paid)
        {
            if (paid)
            {
                localPlaySession.ClearPenalties(reset: true);
            }
            else if (IsSameRound())
            {
                OnCurrentRoundEnd(RoundEndReason.Fail_MaxPenalties);
            }
        }
    }

    /// <summary>
    /// Does no harm when no popup is open. The field must be empty before the arrow is updated, or
    /// the arrow would stay hidden.
    /// </summary>
    private void DismissPenaltyPopup()
    {
        penaltyPopup?.Dismiss();
        penaltyPopup = null;
        UpdateTipHintVisibility();
    }

    private void UpdateTipHintVisibility() => hintArrow.Active = tipHintActive && !anyPopupOpened;
}
