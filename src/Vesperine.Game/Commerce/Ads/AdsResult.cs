namespace Vesperine.Commerce;

/// <summary>How a video ended.</summary>
public enum AdsResult
{
    success,
    fail,
    cancelled,
}
