namespace Vesperine.Engine;

/// <summary>
/// An animation. It starts on the next update after it is made, unless a sequence or an animator takes it over, and
/// reads its start value at that moment. It dies with its owner. The default easing is <see cref="Ease.OutQuad"/>.
/// </summary>
public abstract class Tween : IWait
{
    private int loopsDone;
    private float elapsed;
    private bool started;

    private protected Tween(IHasNode? owner)
    {
        Owner = owner;
        Stage.Current.Tweens.Add(this);
    }

    public IHasNode? Owner { get; set; }
    public float TimeScale { get; set; } = 1;

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsDone => !IsActive;

    /// <summary>The length of one loop.</summary>
    public abstract float Duration { get; }

    /// <summary>With the delay and all loops; infinite for an endless tween.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    internal Ease? Ease { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal bool Yoyo { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }

    /// <summary>Whether a sequence or an animator drives this tween in the stage's place.</summary>
    internal bool IsDriven { get; set; }

    internal bool IsNested { get; set; }

    /// <summary>Tweens a number that is read when the tween starts.</summary>
    public static Tween To(IHasNode? owner, Func<float> get, Action<float> set, float to, float duration)
    {
        var from = 0f;
        return new ValueTween(owner, duration, t => set(float.Lerp(from, to, t)), () => from = get());
    }

    public static Tween To(IHasNode? owner, Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration)
    {
        var from = Vector2.Zero;
        return new ValueTween(owner, duration, t => set(Vector2.Lerp(from, to, t)), () => from = get());
    }

    public static Tween FromTo(IHasNode? owner, float from, float to, float duration, Action<float> set) =>
        new ValueTween(owner, duration, t => set(float.Lerp(from, to, t)));

    /// <summary>An empty sequence; left empty, it completes on the next frame.</summary>
    public static Sequence Sequence(IHasNode? owner) => new(owner);

    /// <summary>Kills every tween that belongs to a node or to one of its components.</summary>
    public static void KillAll(IHasNode owner, bool complete = false) => Stage.Current.Tweens.KillAll(owner.Node, complete);

    /// <summary>Stops where it is or, with <paramref name="complete"/>, jumps to the end and runs the callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && Loops >= 0)
        {
            Seek(TotalDuration);
        }

        IsActive = false;
    }

    internal void Advance(float seconds)
    {
        if (Owner is { IsDestroyed: true })
        {
            Kill();
        }
        else if (IsActive)
        {
            Seek(elapsed + seconds * TimeScale);
            IsActive &= elapsed < TotalDuration || !started;
        }
    }

    /// <summary>Shows the pose at a time since the start. Callbacks run only on the way forward.</summary>
    internal void Seek(float time)
    {
        time = MathF.Min(time, TotalDuration);
        var wasComplete = started && elapsed >= TotalDuration;
        var isComplete = time >= TotalDuration;
        if (Owner is { IsDestroyed: true } || (wasComplete && isComplete))
        {
            return;
        }

        elapsed = time;
        if (!started)
        {
            if (time < Delay)
            {
                return;
            }

            started = true;
            Guard.Run(Started);
            Begin();
        }

        ShowLoops(MathF.Max(0, time - Delay), isComplete);
        Guard.Run(Updated);
        if (isComplete && IsActive)
        {
            // A nested tween may be played again by a looping sequence.
            IsActive = IsNested;
            Guard.Run(Completed);
        }
    }

    /// <summary>Goes back to the first pose, ready to play again.</summary>
    internal void Rewind()
    {
        if (started && Owner is not { IsDestroyed: true })
        {
            (loopsDone, elapsed) = (0, float.NegativeInfinity);
            Restart();
        }
    }

    private protected virtual void Begin()
    {
    }

    private protected virtual void Restart() => Show(0);

    private protected abstract void Show(float time);

    private void ShowLoops(float time, bool isComplete)
    {
        var loop = isComplete ? Loops - 1 : Duration > 0 ? (int)(time / Duration) : 0;
        loop = Loops > 0 ? Math.Min(loop, Loops - 1) : loop;
        for (; loopsDone < loop && IsActive; loopsDone++)
        {
            Show(IsBackwards(loopsDone) ? 0 : Duration);
            if (!Yoyo)
            {
                Restart();
            }
        }

        var within = isComplete ? Duration : Math.Clamp(time - loop * Duration, 0, Duration);
        Show(IsBackwards(loop) ? Duration - within : within);
    }

    private bool IsBackwards(int loop) => Yoyo && loop % 2 == 1;
}
