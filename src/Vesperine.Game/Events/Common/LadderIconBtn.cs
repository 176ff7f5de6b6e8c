using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The icon of a ladder of goals. It counts up exactly the progress made since the previous main screen.</summary>
public abstract class LadderIconBtn : EventIconBtn
{
    private const float animProgressDelay = 1.5f, animProgressDuration = 0.75f, restSeconds = 1;

    private readonly Memory memory;
    private Label counterTxt = null!, cloudNumTxt = null!;
    private Slider progressBar = null!;
    private IGoalLadder ladder = null!;
    private float animationEndTime;

    protected LadderIconBtn() => memory = ClassWide<Memory>.Of(this);

    /// <summary>The seconds that the progress animation still needs; the event's popup waits for them.</summary>
    public float timeToAnimationEnd => Math.Max(0, animationEndTime - Time.Now);

    /// <summary>The progress that the icon shows, which lags behind until it is animated.</summary>
    protected int visualProgress => memory.visualProgress;

    /// <summary>The number on the icon's badge.</summary>
    protected virtual int counter => visualProgress;

    protected override string countdown => EventViews.Countdown(ladder.ah);

    public override void UpdateState()
    {
        // A new event starts below what the last one reached.
        if (memory.visualProgress < 0 || ladder.currentProgress < memory.targetVisualProgress)
        {
            memory.visualProgress = memory.targetVisualProgress = ladder.currentProgress;
        }

        exclamationMark.Active = ladder.currentProgress == 0;
        ShowProgress(memory.visualProgress);
        UpdateTimer();
    }

    public void MaybePlayAction(float delay)
    {
        if (memory.targetVisualProgress < ladder.currentProgress)
        {
            AnimateProgress(ladder.currentProgress, delay);
        }

        memory.targetVisualProgress = ladder.currentProgress;
    }

    protected void InitLadder(App app, IGoalLadder ladder)
    {
        this.ladder = ladder;
        Open(app);
    }

    /// <summary>The shared look, with a badge, and a bar that covers the timer while progress is counted.</summary>
    protected Node LadderLook(Node picture, params Node?[] extras) => TimedLook(picture,
    [
        .. extras,
        progressBar = Ui.ProgressBar(80, 23).At(Anchor.Bottom, 0, 1).Holding(cloudNumTxt = Ui.Outlined(size: 14)).Hidden(),
        counterTxt = Badge(),
    ]);

    /// <summary>Adds the kind's own flourish to the count-up of a gain.</summary>
    protected virtual void Accompany(Sequence countUp, int gain) =>
        countUp.InsertCallback(animProgressDelay, () => animator.SetTrigger(actionField));

    /// <summary>Called whenever the shown progress changes.</summary>
    protected virtual void OnProgressShown()
    {
    }

    private void AnimateProgress(int newProgress, float delay)
    {
        progressBar.Node.Active = true;
        var countUp = TweenKeeper.Sequence(this)
            .SetDelay(delay)
            .AppendInterval(animProgressDelay)
            .Append(Tween.FromTo(this, memory.visualProgress, newProgress, animProgressDuration, ShowProgress))
            .AppendInterval(restSeconds)
            .OnComplete(() => progressBar.Node.Active = false);
        Accompany(countUp, newProgress - memory.targetVisualProgress);
        animationEndTime = Time.Now + countUp.TotalDuration;
    }

    private void ShowProgress(float progress)
    {
        var span = ladder.nextGoal - ladder.prevGoal;
        memory.visualProgress = (int)progress;
        counterTxt.Text = $"{counter}";
        cloudNumTxt.Text = EventViews.Counter(memory.visualProgress - ladder.prevGoal, span);
        progressBar.Value = EventViews.Fraction(progress - ladder.prevGoal, span);
        OnProgressShown();
    }

    private sealed class Memory
    {
        /// <summary>Below zero until the first icon of the process is made.</summary>
        public int visualProgress = -1;

        /// <summary>The progress whose animation has been started.</summary>
        public int targetVisualProgress;
    }
}
