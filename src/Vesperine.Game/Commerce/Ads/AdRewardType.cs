namespace Vesperine.Commerce;

/// <summary>What a rewarded video is watched for.</summary>
public enum AdRewardType
{
    VirtualCurrency,
    Experience,
    TimeoutSkip,
}
