namespace Vesperine.AppCore;

/// <summary>The install-attribution SDK.</summary>
public interface IAttributionClient
{
    /// <summary>Raised with the status code of the SDK's report of this launch.</summary>
    event Action<int>? onRequestResponse;

    /// <summary>Raised with the status code of each event that was sent.</summary>
    event Action<int>? onInAppResponse;

    void SetIsDebug(bool debug);

    void Init(string devKey, string appId, IConversionDataListener listener);

    void Start();

    /// <summary>Writes to the SDK's own log.</summary>
    void Log(string tag, string message);

    void SetAdditionalData(IReadOnlyDictionary<string, string> data);

    void SetCustomerUserId(string userId);

    void SendEvent(string eventName, IReadOnlyDictionary<string, string>? eventValues);
}
