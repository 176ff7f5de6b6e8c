/*
 * Records each call in the SDK call log; Start and SendEvent also post an answer through
 * Work.Post, so that handlers run after the call has returned. Init has to hand over the listener
 * before the posted start answer runs, or the conversion result reaches nobody. The refuse flag
 * decides both the status code and which listener method is called.
 */
using Vesperine.AppCore;
using Vesperine.Engine;
using Vesperine.Framework;

namespace Vesperine.Desktop;

/// <summary>
/// Stands in for the install-attribution SDK. It answers a frame later, and finds that no campaign led to the install.
/// </summary>
public sealed class LocalAttributionClient(SdkCallLog calls, bool refuse) : IAttributionClient
{
    private const string Sdk = "attribution";

    private IConversionDataListener? listener;

    public event Action<int>? onRequestResponse;

    public event Action<int>? onInAppResponse;

    private int Status => refuse ? 503 : 200;

    public void SetIsDebug(bool debug) => calls.Record(Sdk, [debug]);

    public void Init(string devKey, string appId, IConversionDataListener listener)
    {
        // The key stays out of the log: an empty one is written as empty, any other as
        // Redacted.Text, so a reader can still tell whether one was set.
        calls.Record(Sdk, [devKey == "" ? "" : Redacted.Text, appId]);
        this.listener = listener;
    }

    public void Start()
    {
        calls.Record(Sdk, []);
        Work.Post(AnswerStart);
    }

    public void SetAdditionalData(IReadOnlyDictionary<string, string> data) => calls.Record(Sdk, [data]);

    public void SetCustomerUserId(string userId) => calls.Record(Sdk, [userId]);

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string>? eventValues)
    {
        calls.Record(Sdk, [eventName, eventValues]);
        Work.Post(() => onInAppResponse?.Invoke(Status));
    }

    public void Log(string tag, string message) => calls.Record(Sdk, [tag, message]);

    private void AnswerStart()
    {
        // The status goes out before the conversion result: 503 and then the failure, or 200 and
        // then the data.
        onRequestResponse?.Invoke(Status);
        if (refuse)
        {
            listener?.onConversionDataFail("The simulated attribution service is set to refuse");
        }
        else
        {
            listener?.onConversionDataSuccess("""{"campaign":null}""");
        }
    }
}
