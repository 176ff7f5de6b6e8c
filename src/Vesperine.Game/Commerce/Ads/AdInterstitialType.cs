namespace Vesperine.Commerce;

/// <summary>The moment at which an interstitial video is shown.</summary>
public enum AdInterstitialType
{
    levelWin,
    levelEnd,
}
