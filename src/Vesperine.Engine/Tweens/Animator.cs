namespace Vesperine.Engine;

/// <summary>
/// Plays one clip at a time, chosen by named triggers, integers and booleans; a clip is a function that makes a tween
/// (or sets a pose and returns null). Parameters take effect on the next update, and a disabled animator stands still.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Func<Tween?>> clips = [];
    private readonly Dictionary<string, int> values = [];
    private readonly List<string> pending = [];
    private Func<Tween?>? idle;
    private Tween? playing;
    private bool idleStarted;

    /// <summary>The clip that plays when no other does.</summary>
    public Animator Idle(Func<Tween?> clip)
    {
        idle = clip;
        return this;
    }

    /// <summary>The clip that plays when the trigger is set.</summary>
    public Animator OnTrigger(string name, Func<Tween?> clip)
    {
        clips[name] = clip;
        return this;
    }

    /// <summary>The clip that plays when the integer changes.</summary>
    public Animator OnInteger(string name, Func<int, Tween?> clip) => OnTrigger(name, () => clip(GetInteger(name)));

    public Animator OnBool(string name, Func<bool, Tween?> clip) => OnTrigger(name, () => clip(GetBool(name)));

    public int GetInteger(string name) => values.GetValueOrDefault(name);

    public bool GetBool(string name) => GetInteger(name) != 0;

    public void SetBool(string name, bool value) => SetInteger(name, value ? 1 : 0);

    public void SetInteger(string name, int value)
    {
        if (!values.TryGetValue(name, out var old) || old != value)
        {
            values[name] = value;
            SetTrigger(name);
        }
    }

    public void SetTrigger(string name)
    {
        if (clips.ContainsKey(name) && !pending.Contains(name))
        {
            pending.Add(name);
        }
    }

    public void ResetTrigger(string name) => pending.Remove(name);

    /// <summary>Applies the parameters and plays on by so many seconds, now, also while disabled.</summary>
    public void Advance(float seconds)
    {
        while (pending is [var name, ..])
        {
            pending.RemoveAt(0);
            idleStarted = false;
            Play(clips[name]);
        }

        if (playing is not { IsActive: true } && !idleStarted && idle is not null)
        {
            idleStarted = true;
            Play(idle);
        }

        playing?.Advance(seconds);
    }

    protected override void OnUpdate() => Advance(Time.Delta);

    private void Play(Func<Tween?> clip)
    {
        // An interrupted clip must not leave its node in a halfway pose.
        if (playing is { IsActive: true, Loops: < 0 })
        {
            playing.Rewind();
        }

        playing?.Kill(complete: true);
        playing = clip();
        playing?.IsDriven = true;
    }
}
