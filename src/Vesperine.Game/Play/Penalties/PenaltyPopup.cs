/*
 * Runs a penalty as a coroutine that ends in one of two ways: time runs out or the player asks for
 * a hint. Init needs the labels and button that BuildDialog assigns, so the dialog must be built
 * first. Either end goes through Dismiss, which also stops the countdown, so onClose is raised
 * only once.
 */
using System.Collections;

namespace Vesperine.Play;

/// <summary>Makes the player sit out a few seconds after too many misses. Buying a hint ends it at once.</summary>
[UsePrefab("Screens/Gameplay/Level/PenaltyPopup")]
public sealed class PenaltyPopup : RoundPopup
{
    private Label timeTxt = null!, penaltyCounterTxt = null!;
    private Image hourglass = null!;
    private Btn hintBtn = null!;

    public event Action? onClose;
    public event Action? onHint;

    /// <summary>
    /// The count passed in still includes the attempt being lost: 3 shows first and turns into 2
    /// after 0.8 seconds, at full zoom.
    /// </summary>
    public PenaltyPopup Init(int penaltyTime, int remainingAttempts)
    {
        penaltyCounterTxt.Text = $"{remainingAttempts}";
        hintBtn.onClick = OnHint;
        StartRoutine(CountDown(penaltyTime));
        TweenKeeper.Sequence(this)
            .AppendInterval(0.5f)
            .Append(penaltyCounterTxt.ScaleTo(3, 0.3f))
            .AppendCallback(() => penaltyCounterTxt.Text = $"{remainingAttempts - 1}")
            .Append(penaltyCounterTxt.ScaleTo(1, 0.3f));
        return this;
    }

    public void OnHint()
    {
        // A second tap gets false here, so one popup cannot ask for two hints.
        if (Dismiss())
        {
            onHint?.Invoke();
            onClose?.Invoke();
        }
    }

    protected override Node BuildDialog() => Ui.Dialog(
        width: 540, PlayUi.Ribbon(TextId.penalty_title),
        Ui.Row(28, hourglass = Ui.Sprite(Art.Play.hourglass), timeTxt = Ui.Heading("00:00", 72).Wide(230)),
        Ui.Row(
            Theme.SmallGap,
            Ui.Text(TextId.penalty_remain.GetText("")),
            penaltyCounterTxt = Ui.Heading(size: 34).Tinted(Theme.Red)),
        hintBtn = PlayUi.PricedButton(TextId.play_hint, Constants.showHintCost, Art.Icons.hint));

    private IEnumerator CountDown(int penaltyTime)
    {
        // A time of 3 shows 00:03, 00:02 and 00:01; zero skips straight to the closing pause.
        for (; penaltyTime > 0; penaltyTime--)
        {
            timeTxt.Text = $"{penaltyTime / 60:D2}:{penaltyTime % 60:D2}";
            hourglass.Rotated(-14).RotateTo(0, 0.7f).SetEase(Ease.OutElastic);
            yield return Wait.Seconds(1);
        }

        yield return Wait.Seconds(0.5f);
        Dismiss();
        onClose?.Invoke();
    }
}
