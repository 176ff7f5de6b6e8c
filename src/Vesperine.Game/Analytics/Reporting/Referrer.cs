using Vesperine.Commerce;

namespace Vesperine.Analytics;

/// <summary>Reads from a web platform's launch data where the player came from.</summary>
public static class Referrer
{
    /// <summary>The keys of the "referrer" event, or null when there is nothing to report.</summary>
    public static EventData? From(JsUserDataDto? launch) => launch switch
    {
        { platform: "fb" } => Simple(launch.fb?.referrer),
        { platform: "vk" } => Simple(launch.vk?.referrer),
        { platform: "ok", ok: { } ok } when ok.refplace is not null || ok.custom_args is not null => FromOk(ok),
        { platform: "mm", mm: { } mm } when mm.GetValueOrDefault("referer_type") is string type =>
            Simple(mm.GetValueOrDefault("referer_id") is string id ? $"type={type},id={id}" : $"type={type}"),
        _ => null,
    };

    private static EventData Simple(string? referrer) => new() { ["referrer"] = referrer };

    private static EventData FromOk(OkDataDto ok)
    {
        var data = (ok.refplace ?? ok.referer) is null ? [] : Simple($"refplace={ok.refplace},referer={ok.referer}");
        return data.WithOptional("customArgs", ok.custom_args);
    }
}
