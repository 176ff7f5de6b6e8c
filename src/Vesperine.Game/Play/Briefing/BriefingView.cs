/*
 * Holds a knockout page and a cup page and passes each call to the one that fits the session.
 * Prepare must come first, since it stores the session by which the page is picked, shows that
 * page and starts its opening. StartCountdown then has the page present its players and, once they
 * are there, waits out the delay and calls back. Closing is only reported through onCloseBtn; the
 * owner decides what follows.
 */
using Vesperine.Commerce;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Play;

/// <summary>What the player sees while the pictures load, and between the rounds of a cup.</summary>
public sealed class BriefingView : Component
{
    private const float delayBeforeCancelSession = 0.5f;

    private KnockoutPage knockoutPage = null!;
    private CupPage cupPage = null!;
    private PlaySessionInfo sessionInfo = null!;

    public event Action? onCloseBtn;

    /// <summary>
    /// Worked out anew at each use, so it fails before Prepare has set the session. Types other
    /// than Cup get the knockout page.
    /// </summary>
    private BriefingPage page => IsCupSession() ? cupPage : knockoutPage;

    public static bool CanCancelSession(PlaySessionInfo sessionInfo) => !sessionInfo.disableSessionCancelling;

    public static bool CanCancelSession(LocalPlaySession playSession) =>
        playSession.IsBeforeFirstRound && CanCancelSession(playSession.sessionInfo);

    public bool IsCupSession() => sessionInfo.sessionType == SessionType.Cup;

    public bool IsKnockoutSession() => sessionInfo.sessionType == SessionType.Knockout;

    public void Prepare(PlaySessionInfo sessionInfo, AvatarCache avatarCache, bool afterRoundResults)
    {
        this.sessionInfo = sessionInfo;
        cupPage.Node.Active = IsCupSession();
        knockoutPage.Node.Active = !IsCupSession();
        page.countdownTimer.Hide();
        page.briefingHeader.UpdateHeader(sessionInfo);
        if (IsCupSession())
        {
            cupPage.Prepare(avatarCache, afterRoundResults);
        }
        else if (IsKnockoutSession())
        {
            knockoutPage.Prepare(sessionInfo, avatarCache);
        }

        // The button starts hidden and comes in after half a second, if the session may be
        // cancelled.
        page.closeBtn.SetVisible(false);
        if (CanCancelSession(sessionInfo))
        {
            After(delayBeforeCancelSession, () => page.closeBtn.SetVisibleWithAnim(true));
        }
    }

    /// <summary>Presents the players, then lets the seconds pass, with or without a counter.</summary>
    public void StartCountdown(
        LocalPlaySession playSession, int finishDelaySeconds, bool showTimer, Action onBriefingFinishHandler)
    {
        // This and the round's state are read now, not in the callback, which runs only after the
        // players' animation.
        var canCancelSession = CanCancelSession(playSession);
        var roundIsOver = playSession.currentRound.sessionRoundScores.state == SessionRoundScores.State.Finished;
        page.countdownTimer.Hide();
        page.Show(playSession, PlayersSlotShown);

        void PlayersSlotShown()
        {
            if (canCancelSession)
            {
                page.closeBtn.SetVisibleWithAnim(false);
            }

            if (showTimer)
            {
                // After a finished round the counter announces the next one: with round 1 over it
                // says 2.
                var round = playSession.currentRoundNum + (roundIsOver ? 1 : 0);
                page.countdownTimer.CountDownToRound(round, finishDelaySeconds, onBriefingFinishHandler);
            }
            else
            {
                After(finishDelaySeconds, onBriefingFinishHandler);
            }
        }
    }

    protected override Node Build() => Ui.Screen(knockoutPage = Make<KnockoutPage>(), cupPage = Make<CupPage>());

    protected override void OnCreate() => knockoutPage.closeBtn.onClick = cupPage.closeBtn.onClick = CloseBriefing;

    private void CloseBriefing()
    {
        Sounds.StopSound();
        onCloseBtn?.Invoke();
    }
}
