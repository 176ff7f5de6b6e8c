/*
 * Shows a title naming the coming round next to a badge that counts down, then calls a finish
 * handler. CountDownToRound sets the title, starts the timer and plays the sound, while StartTimer
 * works alone and leaves the title as it is. The counting is a coroutine, which a new start stops
 * and replaces.
 */
using System.Collections;

namespace Vesperine.Play;

/// <summary>Counts the seconds down to the next round.</summary>
public sealed class CountdownTimer : Component
{
    private const float animFadeTime = 0.8f, zeroSeconds = 0.5f;

    private Node shadow = null!, counter = null!;
    private Label timerTitleTxt = null!, timerTxt = null!;

    public event Action? onFinish;

    public void SetRound(int round) => timerTitleTxt.Text = TextId.universal_roundStartsIn.GetText($"<size=130%>{round}</size>");

    public void ShowTitle(bool show) => shadow.Active = timerTitleTxt.Node.Active = show;

    public void HideTimer() => counter.Active = false;

    public void Hide()
    {
        ShowTitle(false);
        HideTimer();
    }

    /// <summary>Announces a round and counts down to it, with the sound.</summary>
    public void CountDownToRound(int round, int seconds, Action onFinishHandler)
    {
        SetRound(round);
        ShowTitle(true);
        StartTimer(seconds, onFinishHandler);
        Sounds.PlayGameStartCountdown();
    }

    public void StartTimer(int seconds, Action onFinishHandler)
    {
        // Assigning instead of adding drops the handlers of an earlier start, so they are not
        // called for this count.
        onFinish = onFinishHandler;
        counter.Active = true;
        TweenKeeper.Sequence(this).Append(this.Faded(0).FadeTo(1, animFadeTime));
        // The old count has to stop first, or two would write to the same label and both would
        // call the handler.
        StopRoutines();
        StartRoutine(Count(seconds));
    }

    protected override Node Build() => Ui.Row(
        Theme.Gap,
        shadow = Ui.Sprite(Shapes.Pill).Fill(new Insets(0, 8)).Floating(),
        timerTitleTxt = Ui.Outlined(TextId.universal_startIn.GetText(), 28),
        counter = Ui.Sprite(ButtonStyle.Spend.RoundFace).Sized(80, 84).Holding(timerTxt = Ui.Outlined(size: 48).Offset(0, -4)))
        .Padded(new Insets(32, 0, -6, 0));

    private IEnumerator Count(int seconds)
    {
        // A negative number counts as 0. From 3, the label shows 3, 2 and 1 for a second each and
        // 0 for half a second, so the handler runs after about 3.5 s.
        for (var left = Math.Max(0, seconds); left >= 0; left--)
        {
            timerTxt.Text = $"{left}";
            counter.Scaled(1.25f).ScaleTo(1, 0.3f).SetEase(Ease.OutBack);
            yield return Wait.Seconds(left > 0 ? 1 : zeroSeconds);
        }

        onFinish?.Invoke();
    }
}
