/*
 * Plays the Facebook client with a dialog for the login and HTTP requests for Graph calls. The
 * login is a single stored preference holding the user id: LogIn sets it, LogOut clears it, and
 * both isLoggedIn and the token in Get follow from it.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vesperine.Commerce;
using Vesperine.Engine;
using Vesperine.Framework;

namespace Vesperine.Desktop;

/// <summary>
/// A Facebook client that needs no account. It remembers its login, and sends Graph calls to the configured host.
/// </summary>
public sealed class SimulatedFacebook(FacebookSettings settings, SdkCallLog calls) : IFacebookClient
{
    private const string LoginKey = "SimulatedFacebook.userId";
    private const float AnswerSeconds = 0.2f;

    public bool isInitialized { get; private set; }

    public bool isLoggedIn => Prefs.Get(LoginKey) != null;

    /// <summary>
    /// Twelve hex digits make a 48-bit number, which fits a long; "00000000ff10" gives "65296". The
    /// device id must therefore start with twelve hex digits.
    /// </summary>
    private string Account => settings.UserId ?? Convert.ToInt64(Device.Id[..12], 16).ToString(CultureInfo.InvariantCulture);

    public void Init(Action onComplete) => AsyncUtils.WaitFor(AnswerSeconds, () =>
    {
        isInitialized = true;
        onComplete();
    });

    public void LogIn(IReadOnlyList<string> readPermissions, Action onResult)
    {
        var question = new SimulationDialog.Question(
            TextId.simulated_login_title.GetText(),
            Art.Social.account,
            TextId.simulated_facebook_subject.GetText(),
            TextId.simulated_facebook_note.GetText(),
            TextId.simulated_login_confirm.GetText());
        SimulationDialog.Ask(question, agreed =>
        {
            // Refusing leaves an earlier login in place, so the log below records isLoggedIn and
            // not the answer.
            if (agreed && !settings.RefuseLogin)
            {
                Prefs.Set(LoginKey, Account);
            }

            calls.Record("facebook", [readPermissions, isLoggedIn]);
            onResult();
        });
    }

    public void LogOut() => Prefs.Set(LoginKey, null);

    public void Get(string query, Action<GraphResult> onResult)
    {
        // The prefix must match TokenPrefix in SocialProfileService, which takes the rest as the
        // user id. Without a login only the prefix is sent, and that service answers 400.
        var token = WebAddress.Escape($"sim-{Prefs.Get(LoginKey)}");
        // The query may have parameters already: "/me" gets "?access_token=", "/me?fields=name"
        // gets "&access_token=".
        var url = $"{Constants.hosts.graphApi}/v6.0{query}{(query.Contains('?') ? '&' : '?')}access_token={token}";
        Http.Send(new HttpRequest(url), response => onResult(ToResult(response)));
    }

    public void LogPurchase(float amount, string? currency) => calls.Record("facebook", [amount, currency]);

    private static GraphResult ToResult(HttpResponse response)
    {
        if (!response.IsSuccess)
        {
            return GraphResult.Failure(Redacted.Url(response.Error ?? "no reply"));
        }

        try
        {
            return new GraphResult(JObject.Parse(response.Text));
        }
        catch (JsonException)
        {
            return GraphResult.Failure("the reply is not a JSON object");
        }
    }
}
