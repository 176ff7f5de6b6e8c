/*
 * Pays the configured coins for linking Facebook while loginRewarded is false. Execute sets that
 * flag after the grant, so Validate refuses a second payment.
 */
namespace Vesperine.AppCore;

/// <summary>Pays the one-time reward for linking a Facebook account.</summary>
public sealed class FacebookLoginRewardCommand : Command
{
    public override bool Validate(App app) => !app.player.facebook.loginRewarded;

    public override void Execute(App app)
    {
        List<Reward> rewards = [ItemReward.Coins(app.facebookModule.fbConnectRewardCoins)];
        Grant(app, rewards);
        app.player.facebook.loginRewarded = true;
        app.stats.OnReward("fbConnect", 1, rewards);
    }

    public override (string name, string value)[] Args() => NoArgs();
}
