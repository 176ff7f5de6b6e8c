using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vesperine.Analytics;

/// <summary>An uploader of the game's own events. It backs off after errors, and a tester can point it elsewhere.</summary>
public abstract class StatEventUploader : BatchUploader
{
    private const float sleepOnErrorBeforeResend = 20;
    private const float sleepOnErrorBeforeResendMax = 1800;

    // This leaves out the envelope's null members only: the entries of a map are written even when they are null.
    private static readonly JsonSerializer serializer = new() { NullValueHandling = NullValueHandling.Ignore };

    private readonly string defaultUrl;
    private readonly string prefsAdmKey;

    protected StatEventUploader(string name, string persistentDirectoryName, string defaultUrl)
        : base(name, new BatchStoreLayout(persistentDirectoryName), defaultUrl)
    {
        this.defaultUrl = defaultUrl;
        prefsAdmKey = name + ".url";
        if (Prefs.Get(prefsAdmKey) is { } stored && IsWebAddress(stored))
        {
            url = stored;
        }
    }

    /// <summary>Sends to another address from now on, also after a restart; null returns to the default.</summary>
    public void SetUrl(string? newUrl)
    {
        if (newUrl is not null && !IsWebAddress(newUrl))
        {
            log.warn($"Not an absolute http(s) address: {newUrl}");
            return;
        }

        Prefs.Set(prefsAdmKey, newUrl);
        url = newUrl ?? defaultUrl;
    }

    protected static float BackOff(int attempt) =>
        Math.Clamp(MathF.Pow(sleepOnErrorBeforeResend, attempt), sleepOnErrorBeforeResend, sleepOnErrorBeforeResendMax);

    protected JObject Numbered(StatEvent evt)
    {
        evt.eventId = store.NextEventId();
        return JObject.FromObject(evt, serializer);
    }

    private static bool IsWebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
}
