namespace Vesperine.AppCore;

/// <summary>Stores the device's advertising id.</summary>
public sealed class SetAdvertiserIdCommand(string? advertisingId, bool trackingEnabled) : Command
{
    /// <summary>Asks the platform for the id and stores it when it arrives. False when the platform has none to give.</summary>
    public static bool RequestAdvertiserId(App app) => app.services.advertisingId.Request((id, enabled, error) =>
    {
        if (string.IsNullOrEmpty(error))
        {
            EngineLog.Info($"AdvertisingId {id} {enabled}");
            app.commands.CheckAndExecute(new SetAdvertiserIdCommand(id, enabled));
        }
        else
        {
            EngineLog.Error($"AdvertisingId: {id}, trackingEnabled: {enabled}, error: {error}");
        }
    });

    public override void Execute(App app)
    {
        app.player.tracking.advertisingId = advertisingId;
        app.player.tracking.trackingEnabled = trackingEnabled;
        app.stats.UpdateAdvertisingParams();
    }

    public override (string name, string value)[] Args() => NoArgs();
}
