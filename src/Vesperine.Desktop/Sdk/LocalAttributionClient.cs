using Vesperine.AppCore;

namespace Vesperine.Desktop;

/// <summary>Stands in for the install-attribution SDK.</summary>
public sealed class LocalAttributionClient(SdkCallLog calls) : IAttributionClient
{
    private const string Sdk = "attribution";

    public void SetAdditionalData(IReadOnlyDictionary<string, string> data) => calls.Record(Sdk, [data]);

    public void SetCustomerUserId(string userId) => calls.Record(Sdk, [userId]);

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? eventValues) =>
        calls.Record(Sdk, [eventName, eventValues]);
}
