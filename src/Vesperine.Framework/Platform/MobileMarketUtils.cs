namespace Vesperine.Framework;

/// <summary>Opens the game's page in the device's store.</summary>
public static class MobileMarketUtils
{
    /// <summary>False on a machine that has no store to open the page in.</summary>
    public static bool OpenMarketPage() => Device.OpenUrl(Constants.hosts.storePage);

    public static bool RequestStoreReview() => OpenMarketPage();
}
