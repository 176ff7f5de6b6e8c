using Vesperine.AppCore;
using Vesperine.Engine;

namespace Vesperine.Desktop;

/// <summary>Stands in for the platform's advertising id. It answers as a phone does whose owner has refused tracking.</summary>
public sealed class LocalAdvertisingIdSource(SdkCallLog calls, bool refuse) : IAdvertisingIdSource
{
    public bool Request(AdvertisingIdAnswer onAnswer)
    {
        calls.Record("advertisingId", []);
        var error = refuse ? "The simulated platform is set to refuse" : null;
        Work.Post(() => onAnswer(refuse ? null : Guid.Empty.ToString(), trackingEnabled: false, error));
        return true;
    }
}
