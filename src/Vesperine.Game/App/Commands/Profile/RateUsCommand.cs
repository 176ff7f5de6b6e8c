namespace Vesperine.AppCore;

/// <summary>Stores the answer to the request to rate the game: rated, or later.</summary>
public sealed class RateUsCommand(bool rate) : Command
{
    public override bool Validate(App app) => rate || app.player.rateUs.delayedTimes < Constants.RateUsPopup_MaxDelayTimes;

    public override void Execute(App app)
    {
        var player = app.player;
        if (rate)
        {
            player.rateUs.SetRated(player.progress.level);
        }
        else
        {
            player.rateUs.AddDelay(player.progress.level);
        }
    }

    public override (string name, string value)[] Args() => NoArgs();
}
