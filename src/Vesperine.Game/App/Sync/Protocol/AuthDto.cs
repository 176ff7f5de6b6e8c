/*
 * Builds the identity that PlayerLoader gives to SyncService before it loads. ForDevice serves
 * builds that make their own user id, FromLaunchData the web platforms. The latter matches the
 * platform name together with its block: "vk" with a vk block fills vkAuth, "vk" without one
 * throws that the block is missing, and an unknown name throws as unsupported. The small classes
 * below each carry one platform's values.
 */
using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>Who sends a request. Exactly one member is set, that of the platform.</summary>
public sealed class AuthDto
{
    // The capital is part of the protocol.
    public MobAuthDto? MobAuth;
    public FbAuthDto? fbAuth;
    /// <summary>
    /// Filled by PlayerLoader and not by FromLaunchData, because its value comes from a reply of
    /// the server.
    /// </summary>
    public IgAuthDto? igAuth;
    public VkAuthDto? vkAuth;
    public OkAuthDto? okAuth;
    public FsAuthDto? fsAuth;
    public MmAuthDto? mmAuth;
    public MvAuthDto? mvAuth;
    public WsaAuthDto? wsaAuth;

    /// <summary>The block of a store build, where the device makes the user id itself.</summary>
    public static AuthDto ForDevice(string userId) => Platform.isWsa
        ? new() { wsaAuth = new WsaAuthDto(new SignedDataDto<string>(userId)) }
        : new() { MobAuth = new MobAuthDto(userId, Platform.platform) };

    /// <summary>The block of a web platform whose launch data vouch for the user.</summary>
    public static AuthDto FromLaunchData(JsUserDataDto launch) => launch switch
    {
        { platform: "mv", mv: { } mv } => new() { mvAuth = new MvAuthDto(mv.userId, mv.sessionId, mv.sig) },
        { platform: "vk", vk: { } vk } => new() { vkAuth = new VkAuthDto(vk.viewer_id, vk.auth_key) },
        { platform: "fs", fs: { } fs } => new() { fsAuth = new FsAuthDto(fs.viewerId, fs.authKey) },
        { platform: "mm", mm: { } mm } => new() { mmAuth = new MmAuthDto(mm) },
        { platform: "ok", ok: { } ok } => new() { okAuth = new OkAuthDto(ok.logged_user_id, ok.session_key, ok.auth_sig) },
        { platform: "fb", fb: { } fb } => new() { fbAuth = new FbAuthDto(fb.serverSigned) },
        { platform: "mv" or "vk" or "fs" or "mm" or "ok" or "fb" } =>
            throw new InvalidOperationException($"The launch data have no {launch.platform} block"),
        _ => throw new InvalidOperationException("Unsupported platform: " + launch.platform),
    };
}

/// <summary>
/// Wraps the id and the platform name separately, each in its own SignedDataDto.
/// </summary>
public sealed class MobAuthDto
{
    public readonly SignedDataDto<string> playerId;
    public readonly SignedDataDto<string> platform;

    public MobAuthDto(string? playerId, string platform)
    {
        // Checked before the wrapping, which is what lets the next line treat the id as not null.
        Requirements.Require(!string.IsNullOrEmpty(playerId), "PlayerId is null or empty in MobAuthDto");
        this.playerId = new SignedDataDto<string>(playerId!);
        this.platform = new SignedDataDto<string>(platform);
    }
}

/// <summary>
/// Passes on the value from the launch data as it came, null included.
/// </summary>
public sealed class FbAuthDto(string? serverSigned)
{
    public readonly string? serverSigned = serverSigned;
}

/// <summary>
/// Has the same shape as FbAuthDto, but its value is the reply to DoInstantGamesAuth, not a part of
/// the launch data.
/// </summary>
public sealed class IgAuthDto(string? serverSigned)
{
    public readonly string? serverSigned = serverSigned;
}

/// <summary>
/// Filled from viewer_id and auth_key of the launch block, which go by other names here.
/// </summary>
public sealed class VkAuthDto(long viewerId, string? authKey)
{
    public readonly long viewerId = viewerId;
    public readonly string? authKey = authKey;
}

/// <summary>
/// The key and the signature are taken over unchanged, and either may be null.
/// </summary>
public sealed class OkAuthDto(long userId, string? sessionKey, string? authSig)
{
    public readonly long userId = userId;
    public readonly string? sessionKey = sessionKey;
    public readonly string? authSig = authSig;
}

/// <summary>
/// Holds the same pair as VkAuthDto, but the viewer id is an int here and a long there.
/// </summary>
public sealed class FsAuthDto(int viewerId, string? authKey)
{
    public readonly int viewerId = viewerId;
    public readonly string? authKey = authKey;
}

/// <summary>
/// Takes the whole launch block instead of chosen fields, so a parameter added to it comes along
/// without a change here.
/// </summary>
public sealed class MmAuthDto(Dictionary<string, object?> parameters)
{
    /// <summary>
    /// The @ only lets a C# keyword serve as a name; the field is called params. It refers to the
    /// caller's dictionary, not to a copy, so later changes to that show here too.
    /// </summary>
    public readonly Dictionary<string, object?> @params = parameters;
}

/// <summary>
/// Each of the values may be null, and none is checked here.
/// </summary>
public sealed class MvAuthDto(string? userId, string? sessionId, string? sig)
{
    public readonly string? userId = userId;
    public readonly string? sessionId = sessionId;
    public readonly string? sig = sig;
}

/// <summary>
/// Receives the id already wrapped by ForDevice. Unlike MobAuthDto it carries no platform name.
/// </summary>
public sealed class WsaAuthDto(SignedDataDto<string> playerId)
{
    public readonly SignedDataDto<string> playerId = playerId;
}
