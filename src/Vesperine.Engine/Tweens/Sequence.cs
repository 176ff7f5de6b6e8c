/*
 * Plays its tweens by moving a time along a line on which each has a fixed start. Insert, which
 * the other adding methods use, keeps the items sorted by start and marks each tween as driven and
 * nested, so that it stays active after completing and can be replayed. Show then seeks the tweens
 * that the step from shownTime to the new time touches.
 */
namespace Vesperine.Engine;

/// <summary>Tweens and callbacks on one time line. Set a tween's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> items = [];
    private float duration, lastAppendedAt, shownTime = float.NegativeInfinity;

    internal Sequence(IHasNode? owner)
        : base(owner)
    {
    }

    public override float Duration => duration;

    public Sequence Append(Tween tween) => Insert(lastAppendedAt = duration, tween);

    /// <summary>Starts together with the tween that was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence AppendCallback(Action callback) => InsertCallback(lastAppendedAt = duration, callback);

    public Sequence InsertCallback(float time, Action callback) => Insert(time, new Sequence(null) { Completed = callback });

    public Sequence AppendInterval(float seconds)
    {
        // A Join after this starts with the interval, not after it.
        lastAppendedAt = duration;
        duration += seconds;
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsDriven = tween.IsNested = true;
        // Goes behind items with the same start, so ties run in the order they were added.
        items.Insert(items.FindLastIndex(item => item.Start <= time) + 1, (time, tween));
        duration = MathF.Max(duration, time + tween.TotalDuration);
        return this;
    }

    private protected override void Restart()
    {
        // Backwards, so that where tweens share a property the earliest one writes its first pose
        // last.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            items[i].Tween.Rewind();
        }

        shownTime = float.NegativeInfinity;
    }

    private protected override void Show(float time)
    {
        if (Ease is { } ease && duration > 0)
        {
            time = ease.Apply(time / duration) * duration;
        }

        var previous = shownTime;
        shownTime = time;
        var forwards = time >= previous;
        for (var step = 0; step < items.Count && IsActive; step++)
        {
            var (start, tween) = items[forwards ? step : items.Count - 1 - step];
            var end = start + tween.TotalDuration;
            // With tweens at 0 to 1 and 1 to 3, a step from 0.8 to 1.2 seeks the first to its end
            // and the second to 0.2.
            if (tween.IsActive && MathF.Max(time, previous) >= start && MathF.Min(time, previous) <= end)
            {
                // Subtracting could fall a rounding error short of the tween's end.
                tween.Seek(time >= end ? tween.TotalDuration : time - start);
            }
        }
    }
}
