/*
 * Posts typed requests to the game server and hands back typed replies. Each Do method pairs a
 * path with a reply type, and Post joins that path to baseUrl. Init has to set baseUrl before the
 * first call, and SetAuth decides which player the later requests speak for.
 */
namespace Vesperine.AppCore;

/// <summary>The client of the game server's player API.</summary>
public sealed class SyncService(EngineHttpClient httpClient)
{
    public const string GetPath = "/api/v1/player/get-or-create";
    public const string ApplyPath = "/api/v1/player/apply";
    public const string UpdatePath = "/api/v1/player/update";
    public const string CheckProgressPath = "/api/v1/player/check-progress";
    public const string InstantGamesAuthPath = "/api/v1/instant-games/auth";
    public const string InstantGamesPaymentPath = "/api/v1/instant-games/payment";
    public const string MvXsollaInitPaymentPath = "/api/v1/xsolla/init-payment";

    /// <summary>
    /// Created on first access and then kept, so the baseUrl and auth set on it hold for everyone
    /// who uses it.
    /// </summary>
    public static SyncService instance => field ??= new SyncService(EngineHttpClient.instance);

    /// <summary>
    /// Joined to a path with nothing in between; the paths begin with a slash.
    /// </summary>
    public string baseUrl { get; private set; } = "";

    /// <summary>Null until the player's load has set it, and for an anonymous player.</summary>
    public AuthDto? auth { get; private set; }

    public void Init(string baseUrl) => this.baseUrl = baseUrl;

    public void SetAuth(AuthDto? auth) => this.auth = auth;

    public string ToUrl(string path) => baseUrl + path;

    /// <summary>
    /// Changes the request it is given and returns the same object, so that it can go straight into
    /// Post. The auth held at this moment replaces whatever the caller put there, even when it is
    /// null.
    /// </summary>
    public T WithAuth<T>(T req)
        where T : BaseAuthReq
    {
        req.auth = auth;
        return req;
    }

    public Async<GetResp> DoGet(GetReq req) => Post<GetResp>(GetPath, WithAuth(req));

    public Async<ApplyResp> DoApply(ApplyReq req) => Post<ApplyResp>(ApplyPath, WithAuth(req));

    public Async<UpdateResp> DoUpdate(UpdateReq req) => Post<UpdateResp>(UpdatePath, WithAuth(req));

    public Async<CheckProgressResp> DoCheckProgress(CheckProgressReq req) =>
        Post<CheckProgressResp>(CheckProgressPath, WithAuth(req));

    /// <summary>
    /// The one call without WithAuth: its request has no auth field and carries signedPlayerInfo.
    /// </summary>
    public Async<InstantGamesAuthResp> DoInstantGamesAuth(InstantGamesAuthReq req) =>
        Post<InstantGamesAuthResp>(InstantGamesAuthPath, req);

    public Async<InstantGamesPaymentResp> DoInstantGamesPayment(InstantGamesPaymentReq req) =>
        Post<InstantGamesPaymentResp>(InstantGamesPaymentPath, WithAuth(req));

    public Async<MvXsollaInitPaymentResp> DoMvXsollaPaymentInit(MvXsollaInitPaymentReq req) =>
        Post<MvXsollaInitPaymentResp>(MvXsollaInitPaymentPath, WithAuth(req));

    private Async<T> Post<T>(string path, object req) => httpClient.PostJson<object, T>(ToUrl(path), req, log: true);
}
