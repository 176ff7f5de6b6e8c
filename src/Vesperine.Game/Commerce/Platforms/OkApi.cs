/*
 * Fetches the logged-in user's first name and picture from OK. GetFirstNameAndPicUrlAsync takes
 * the session from the launch data, requests the address built by ProfileUrl and has ReadProfile
 * interpret the JSON.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vesperine.AppCore;

namespace Vesperine.Commerce;

/// <summary>Reads the user's profile from the network OK.</summary>
public static class OkApi
{
    private static readonly string[] placeholderPaths = ["/img/stub/user/male/128.png", "/img/stub/user/female/128.png"];

    public static Async<FirstNameAndPicResult?> GetFirstNameAndPicUrlAsync()
    {
        var host = Constants.hosts.okApi;
        var ok = Requirements.RequireNotNull(Platform.userData?.ok, "The launch data has no ok block");
        return EngineHttpClient.instance.GetJson<JToken>(ProfileUrl(host, ok), log: true)
            .AndThen(reply => ReadProfile(host, reply));
    }

    public static string ProfileUrl(string host, OkDataDto ok) => $"{host}/fb.do?" + string.Join(
        '&',
        "format=json",
        "method=users.getInfo",
        "application_key=" + WebAddress.Escape(ok.application_key),
        "session_key=" + WebAddress.Escape(ok.session_key),
        "fields=first_name,pic128x128",
        "uids=" + ok.logged_user_id.ToString(CultureInfo.InvariantCulture));

    public static FirstNameAndPicResult? ReadProfile(string host, JToken? reply)
    {
        // A successful reply is an array of users, so an object at the root is treated as an error
        // and thrown with its content.
        if (reply is JObject error)
        {
            throw new InvalidOperationException($"Invalid GetFirstNameAndPicUrlAsync: {error.ToString(Formatting.None)}");
        }

        // One user id was requested, so an empty array, several entries or a missing reply yield
        // null.
        if (reply is not JArray { Count: 1, First: JObject user })
        {
            return null;
        }

        var picture = user.Value<string>("pic128x128");
        // Stub pictures are recognized by exact match, as host + "/img/stub/user/male/128.png",
        // and become null. The name is kept.
        var isPlaceholder = placeholderPaths.Any(path => picture == host + path);
        return new FirstNameAndPicResult(user.Value<string>("first_name"), isPlaceholder ? null : picture);
    }
}
