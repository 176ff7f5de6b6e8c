namespace Vesperine.AppCore;

/// <summary>The install-attribution SDK.</summary>
public interface IAttributionClient
{
    void SetAdditionalData(IReadOnlyDictionary<string, string> data);

    void SetCustomerUserId(string userId);

    void SendEvent(string eventName, IReadOnlyDictionary<string, string>? eventValues);
}
