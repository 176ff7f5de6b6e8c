/*
 * Watches how long the player has gone without a find and picks a tip to match. The owner reports
 * events through StartCurrentRound, OpenRegion and OpenHint and calls Process repeatedly to
 * compare the idle time with the delays. The shared lastRegionOpenTime is the idle clock: a find
 * restarts it, and a tip or hint empties it, which silences Process until the next find or round.
 * Popups are held in fields while open, so that no further tip comes on top of them, and the end
 * of a round closes them.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Play;

/// <summary>Reminds an idle player of hints: by an arrow, once by a tutorial, and at the last difference by a plea.</summary>
public sealed class TipsProcessor
{
    private const float delayForBlackHoleSeconds = 20;
    private const float delayDontGiveUpSeconds = 45;
    /// <summary>
    /// Inclusive: level 8 can still show the tutorial, level 9 gets the arrow.
    /// </summary>
    private const int pictureHintTutorMaxLevel = 8;
    private const float tutorialFreezeSeconds = 3;

    public bool enabled;

    private readonly App app;
    private readonly PictureView pictureView;

    /// <summary>Empty once a tip or a hint was shown for it.</summary>
    private float? lastRegionOpenTime;
    /// <summary>
    /// Cleared at the start of each round, so Process makes the plea at most once a round.
    /// </summary>
    private bool dontGiveUpShown;
    private BlackHoleTutorialPopup? blackHoleTutorialPopup;
    private DoNotGiveUpPopup? doNotGiveUpPopup;

    public TipsProcessor(App app, PictureView pictureView)
    {
        this.app = app;
        this.pictureView = pictureView;
        pictureView.onRoundEnd += OnRoundEnd;
    }

    public bool IsAnyPopupOpened => blackHoleTutorialPopup != null || IsDoNotGiveUpOpened || pictureView.IsAnyPopupOpened;
    public bool IsDoNotGiveUpOpened => doNotGiveUpPopup != null;

    private LocalPlaySession session => pictureView.localPlaySession;

    public void StartCurrentRound()
    {
        OpenRegion();
        dontGiveUpShown = false;
    }

    public void OpenRegion()
    {
        lastRegionOpenTime = Time.Now;
        SetTipHintVisible(false);
    }

    public void OpenHint()
    {
        lastRegionOpenTime = null;
        SetTipHintVisible(false);

        // A hint bought through the tutorial's hole must not stay hidden under its veil.
        Close(blackHoleTutorialPopup);
    }

    public void Process()
    {
        // A hint that is marked but not yet opened already shows the player where to tap, so no
        // tip is due. The idle clock runs on behind an open popup, so a tip may follow as soon as
        // it closes.
        if (!enabled || lastRegionOpenTime == null || pictureView.currentPicture.status.AnyNotOpenedHints() || IsAnyPopupOpened)
        {
            return;
        }

        var idle = Time.Now - lastRegionOpenTime;
        // On the session's last difference the arrow and tutorial are left out: nothing happens at
        // 20 seconds, and the plea comes at 45.
        if (session is { IsLastRound: true, IsLastPicture: true, IsLastDiff: true })
        {
            if (idle >= delayDontGiveUpSeconds && !dontGiveUpShown)
            {
                lastRegionOpenTime = null;
                ShowDoNotGiveUp();
            }
        }
        else if (idle >= delayForBlackHoleSeconds)
        {
            // Emptied first so that the tip is given once per find and not on each later call.
            lastRegionOpenTime = null;
            SetTipHintVisible(true);
        }
    }

    /// <summary>
    /// Hiding goes straight to the arrow. Showing opens the tutorial instead while the player is
    /// still due it, and shows nothing if the view has a popup open.
    /// </summary>
    public void SetTipHintVisible(bool visible)
    {
        if (!visible || !CanUsePictureHintTutorial())
        {
            pictureView.SetTipHintVisible(visible);
        }
        else if (!pictureView.IsAnyPopupOpened)
        {
            ShowHintTutorial();
        }
    }

    public bool CanUsePictureHintTutorial() =>
        !app.player.stories.picHintTutor && session.sessionInfo.levelId <= pictureHintTutorMaxLevel;

    /// <summary>
    /// The testers' button calls this directly, without the idle time and last-difference checks in
    /// Process.
    /// </summary>
    public void ShowDoNotGiveUp()
    {
        dontGiveUpShown = true;
        doNotGiveUpPopup = PopupWrapper.Create<DoNotGiveUpPopup>().Init(session, app);
        // Emptying the field on finish is what lets IsAnyPopupOpened turn false and tips resume.
        doNotGiveUpPopup.onFinish += () => doNotGiveUpPopup = null;
        doNotGiveUpPopup.onHint += () => pictureView.BuyAndShowHint(ShopUiContext.DoNotGiveUpPopup);
        doNotGiveUpPopup.StartTask();
    }

    private static void Close(BasePopup? popup)
    {
        // For a null popup the comparison gives null == false, which is false, so nothing is
        // closed.
        if (popup?.IsFinishingOrFinished() == false)
        {
            popup.HideAndClose();
        }
    }

    private void ShowHintTutorial()
    {
        blackHoleTutorialPopup = pictureView.CreateHintTutorial().Init(TextId.tutorial_useHint.GetText(), tutorialFreezeSeconds);
        blackHoleTutorialPopup.onFinish += () => blackHoleTutorialPopup = null;
        blackHoleTutorialPopup.StartTask();
        // Recorded as soon as the tutorial opens, not when it closes, so that
        // CanUsePictureHintTutorial turns it down from then on.
        app.commands.ExecuteOrFail(new SetStoriesPicHintTutorCommand());
    }

    private void OnRoundEnd(PictureView.RoundEndReason reason)
    {
        Close(blackHoleTutorialPopup);
        Close(doNotGiveUpPopup);
        // The fields are emptied at once, without waiting for onFinish, so the next round doesn't
        // start with a popup still counted as open.
        blackHoleTutorialPopup = null;
        doNotGiveUpPopup = null;
    }
}
