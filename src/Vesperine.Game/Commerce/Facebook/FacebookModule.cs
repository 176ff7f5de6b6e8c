namespace Vesperine.Commerce;

/// <summary>The connection of the player to a Facebook account.</summary>
public interface FacebookModule
{
    int fbConnectRewardCoins { get; }

    bool IsInitialized { get; }

    void Init();

    bool IsEnabled();

    /// <summary>Whether the player record holds a Facebook user.</summary>
    bool IsConnected();

    bool IsLoggedIn();

    /// <summary>Starts the login. The callback runs whatever the outcome; ask <see cref="IsLoggedIn"/>.</summary>
    void Connect(Action? callback);

    void Disconnect();

    /// <summary>Fetches the profile and, if asked and still due, pays the reward between the two given steps.</summary>
    void OnLoggedIn(bool doLoginReward, Action? beforeReward, Action? afterReward);

    void LogInAppPurchase(float amount, string? currency);

    AvatarPic? GetSelfAvatar();

    AvatarPic GetAvatarForId(string fbUserId, int width);
}
