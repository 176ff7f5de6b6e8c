namespace Vesperine.Framework;

/// <summary>Something whose end the player sees counted down, such as a live event.</summary>
public interface ICountdown
{
    /// <summary>The end that is shown, or null while it is unknown.</summary>
    DateTimeOffset? displayFinishTime { get; }
}
