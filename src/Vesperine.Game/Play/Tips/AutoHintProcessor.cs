namespace Vesperine.Play;

/// <summary>The tutorial's helping hand: a free hint a moment after the round starts and after each find.</summary>
public sealed class AutoHintProcessor
{
    private const float delaySeconds = 1;

    public bool enabled;

    /// <summary>Empty once the hint for it was given.</summary>
    private float? lastRegionOpenTime;

    public event Action? showHint;

    public void StartCurrentRound() => OpenRegion();

    public void OpenRegion() => lastRegionOpenTime = Time.Now;

    public void Process()
    {
        if (enabled && Time.Now >= lastRegionOpenTime + delaySeconds)
        {
            lastRegionOpenTime = null;
            showHint?.Invoke();
        }
    }
}
