using System.Globalization;
using System.Text.Json;

namespace Vesperine.Backend.Players;

/// <summary>Who is calling. The id is the user id on a device, and the network's code and its own user id on the web.</summary>
/// <param name="SocialId">The network's own user id; null on a device.</param>
public sealed record Account(string Id, string? SocialId = null)
{
    /// <summary>On our own site people play before they log in, and their record keeps the id under which it began.</summary>
    public bool MayAdoptRecord { get; init; }
}

/// <summary>
/// The authentication block of a request, with one member for each platform. The social networks are simulated and share no
/// secret with us, so their credentials need only be present.
/// </summary>
public sealed record Auth(
    Auth.Device? MobAuth = null,
    Auth.Device? WsaAuth = null,
    Auth.Facebook? FbAuth = null,
    Auth.Facebook? IgAuth = null,
    Auth.Viewer? VkAuth = null,
    Auth.Viewer? FsAuth = null,
    Auth.Ok? OkAuth = null,
    Auth.Mm? MmAuth = null,
    Auth.Site? MvAuth = null)
{
    /// <summary>Refuses the request with 403 unless the block proves an account.</summary>
    public static Account Verify(Auth? auth, KeySettings keys) => auth switch
    {
        { MobAuth: { } mobile } => OnPhone(mobile, keys),
        { WsaAuth: { } desktop } => new Account(desktop.PlayerId.Open(keys)),
        { FbAuth: { } fb } => OnNetwork("fb", fb.ServerSigned, fb.ServerSigned),
        { IgAuth: { } ig } => OnNetwork("ig", InstantGamesTicket.Open(ig.ServerSigned, keys), ig.ServerSigned),
        { VkAuth: { } vk } => OnNetwork("vk", Digits(vk.ViewerId), vk.AuthKey),
        { FsAuth: { } fs } => OnNetwork("fs", Digits(fs.ViewerId), fs.AuthKey),
        { OkAuth: { } ok } => OnNetwork("ok", Digits(ok.UserId), ok.AuthSig),
        { MmAuth: { } mm } => OnNetwork("mm", mm.Parameter("vid"), mm.Parameter("sig")),
        { MvAuth: { } site } => OnNetwork("mv", site.UserId, site.Sig) with { MayAdoptRecord = true },
        _ => throw RequestRefusedException.Forbidden("No authentication"),
    };

    private static Account OnPhone(Device phone, KeySettings keys)
    {
        (phone.Platform ?? new Envelope()).Open(keys);
        return new Account(phone.PlayerId.Open(keys));
    }

    private static string? Digits(long id) => id > 0 ? id.ToString(CultureInfo.InvariantCulture) : null;

    private static Account OnNetwork(string network, string? socialId, string? credential) =>
        string.IsNullOrEmpty(socialId) || string.IsNullOrEmpty(credential)
            ? throw RequestRefusedException.Forbidden($"Incomplete {network} authentication")
            : new Account($"{network}-{socialId}", socialId);

    public sealed record Device(Envelope PlayerId, Envelope? Platform = null);

    public sealed record Facebook(string? ServerSigned = null);

    public sealed record Viewer(long ViewerId = 0, string? AuthKey = null);

    public sealed record Ok(long UserId = 0, string? AuthSig = null);

    public sealed record Site(string? UserId = null, string? Sig = null);

    public sealed record Mm(Dictionary<string, JsonElement>? Params = null)
    {
        public string? Parameter(string name) => Params?.GetValueOrDefault(name).ToString();
    }
}
