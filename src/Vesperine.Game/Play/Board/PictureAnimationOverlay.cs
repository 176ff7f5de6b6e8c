/*
 * Animates two curtains and an applause panel above the board. PlayIdleAnim resets to closed
 * curtains, PlayOpeningAnim starts from there and opens them, and PlaySuccessAnim runs Applaud as
 * a routine that ends in the callback. The latest tween is kept in motion so that Stop can end it
 * together with the routine.
 */
using System.Collections;

namespace Vesperine.Play;

/// <summary>The curtains over the board: they open on each picture and close on the applause for it. Taps pass through.</summary>
public sealed class PictureAnimationOverlay : Component
{
    private const float curtainSeconds = 0.4f, applauseDelay = 0.5f, applauseSeconds = 2;

    private Node[] curtains = [];
    private Node applause = null!;
    private Label applauseTxt = null!;
    private Tween? motion;

    /// <summary>Closes the curtains at once.</summary>
    public void PlayIdleAnim()
    {
        Stop();
        applause.Active = false;
        SetCurtains(1);
    }

    public void PlayOpeningAnim()
    {
        PlayIdleAnim();
        motion = MoveCurtains(1, 0);
    }

    public void PlaySuccessAnim(Action callback) => StartRoutine(Applaud(callback));

    /// <summary>Drops what is playing, and its callback.</summary>
    public void Stop()
    {
        // Ending the routine is what keeps a pending callback from running; killing the tween
        // alone would not.
        StopRoutines();
        motion?.Kill();
    }

    protected override Node Build()
    {
        curtains = [Curtain(Anchor.Left), Curtain(Anchor.Right)];
        return Ui.Stack(
            Ui.Row(PicturesArea.gap, curtains).Fill(),
            applause = Ui.Stack(
                Flourish.Rays(560),
                Ui.Sprite(Art.Play.flower_happy, 220).Offset(0, -70),
                applauseTxt = Ui.Ribbon().Offset(0, 72)).Hidden()).Fill();
    }

    private static Node Curtain(Vector2 hinge)
    {
        // Pivoted at its outer edge, each curtain shrinks towards the side of the board as its
        // horizontal scale goes from 1 to 0.
        var curtain = Ui.Sprite(Art.Play.curtain).Wide(0).Flexible().FillHeight().Pivoted(hinge);
        curtain.Fit = ImageFit.Stretch;
        return curtain;
    }

    private IEnumerator Applaud(Action callback)
    {
        yield return Wait.Seconds(applauseDelay);
        applauseTxt.Text = TextId.play_pictureSolved.GetText();
        applause.Active = true;
        applause.Burst(radius: 300, count: 18, Art.Icons.star, size: 46);
        motion = TweenKeeper.Sequence(this)
            .Append(applause.PopIn())
            .Insert(applauseSeconds - 0.6f, applause.ScaleTo(0, 0.25f).SetEase(Ease.InBack))
            .Insert(applauseSeconds - 0.5f, MoveCurtains(0, 1));
        // Counts from the start of the sequence, whose curtains close between 1.5 and 1.9 seconds,
        // so the callback runs behind closed curtains, about 2.5 seconds after the routine began.
        yield return Wait.Seconds(applauseSeconds);
        callback();
    }

    private Tween MoveCurtains(float from, float to) =>
        Tween.FromTo(this, from, to, curtainSeconds, SetCurtains).SetEase(Ease.InOutSine);

    private void SetCurtains(float closed) => Array.ForEach(curtains, curtain => curtain.Scale = new Vector2(closed, 1));
}
