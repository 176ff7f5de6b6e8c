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
        if (Prefs.Get(prefsAdmKey) is { } stored)
        {
            var restored = stored.StartsWith('/') ? defaultOrigin + stored : stored;
            url = WebAddress.IsHttp(restored) ? restored : defaultUrl;
        }
    }

    private string defaultOrigin => new Uri(defaultUrl).GetLeftPart(UriPartial.Authority);

    /// <summary>Sends to another address from now on, also after a restart; null returns to the default.</summary>
    public void SetUrl(string? newUrl)
    {
        if (newUrl is not null && !WebAddress.IsHttp(newUrl))
        {
            log.warn($"Not an absolute http(s) address: {newUrl}");
            return;
        }

        // The game's own backend has another port at every start, so an address on the default's host is kept as its path.
        var onDefaultHost = newUrl?.StartsWith(defaultOrigin + "/", StringComparison.Ordinal) == true;
        Prefs.Set(prefsAdmKey, onDefaultHost ? newUrl![defaultOrigin.Length..] : newUrl);
        url = newUrl ?? defaultUrl;
    }

    protected static float BackOff(int attempt) =>
        Math.Clamp(MathF.Pow(sleepOnErrorBeforeResend, attempt), sleepOnErrorBeforeResend, sleepOnErrorBeforeResendMax);

    protected JObject Numbered(StatEvent evt)
    {
        evt.eventId = store.NextEventId();
        return JObject.FromObject(evt, serializer);
    }
}
