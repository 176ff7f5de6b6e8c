namespace Vesperine.AppCore;

/// <summary>Shortens the wait for the next life after a rewarded video.</summary>
public sealed class AdvertisingSpeedUpLivesTimerCommand : Command
{
    public override void Execute(App app) =>
        app.player.lives.ContextNow().SkipSecondsLeftToNextLife(Constants.advertising_SkipLivesTimerMin * 60);

    public override (string name, string value)[] Args() => NoArgs();
}
