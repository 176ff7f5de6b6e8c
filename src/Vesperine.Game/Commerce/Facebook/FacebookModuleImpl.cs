// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Commerce;

public sealed class FacebookModuleImpl : FacebookModule
{
    public FacebookModuleImpl(App app) { }
    public int fbConnectRewardCoins => 20;
    public bool IsInitialized => false;
    public void Init() { }
    public bool IsEnabled() => false;
    public bool IsConnected() => false;
    public bool IsLoggedIn() => false;
    public void Connect(Action? callback) { }
    public void Disconnect() { }
    public void OnLoggedIn(bool doLoginReward, Action? beforeReward, Action? afterReward) { }
    public void LogInAppPurchase(float amount, string? currency) { }
    public AvatarPic? GetSelfAvatar() => null;
    public AvatarPic GetAvatarForId(string fbUserId, int width) => null!;
}
