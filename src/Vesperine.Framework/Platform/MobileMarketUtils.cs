namespace Vesperine.Framework;

/// <summary>Opens the game's page in the device's store.</summary>
public static class MobileMarketUtils
{
    /// <summary>False on a platform that has no store page for the game.</summary>
    public static bool HasMarketPage => Constants.hosts.storePage.Length > 0;

    /// <summary>False on a platform without a store page, and when nothing on the machine opened it.</summary>
    public static bool OpenMarketPage() => HasMarketPage && Device.OpenUrl(Constants.hosts.storePage);

    public static bool RequestStoreReview() => OpenMarketPage();
}
