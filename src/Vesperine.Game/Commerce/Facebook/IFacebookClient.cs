using Newtonsoft.Json.Linq;

namespace Vesperine.Commerce;

/// <summary>The Facebook client. Its callbacks arrive on the main thread, on a later frame.</summary>
public interface IFacebookClient
{
    bool isInitialized { get; }

    bool isLoggedIn { get; }

    void Init(Action onComplete);

    /// <summary>Asks the player to log in. The callback runs on success, cancel and error alike.</summary>
    void LogIn(IReadOnlyList<string> readPermissions, Action onResult);

    void LogOut();

    /// <summary>Sends a Graph API GET for the logged-in user; the query starts with a slash.</summary>
    void Get(string query, Action<GraphResult> onResult);

    void LogPurchase(float amount, string? currency);
}

/// <summary>The answer to a Graph API request: the members of the reply, or why there is none.</summary>
public sealed record GraphResult(JObject result, string? error = null)
{
    public static GraphResult Failure(string error) => new([], error);

    /// <summary>The text at a dotted path, or null when something else or nothing is there.</summary>
    public string? GetText(string path) => result.SelectToken(path) is JValue { Value: string text } ? text : null;
}
