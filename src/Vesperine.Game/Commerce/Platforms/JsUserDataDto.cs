namespace Vesperine.Commerce;

/// <summary>The launch data that a hosting web page hands over, with one block for each network.</summary>
public sealed class JsUserDataDto
{
    public string? platform;
    public string? syncServerBaseUrl;
    public VkDataDto? vk;
    public DrgDataDto? drg;
    public FbDataDto? fb;
    public IgDataDto? ig;
    public OkDataDto? ok;
    public Dictionary<string, object?>? mm;
    public FsDataDto? fs;
    public MvDataDto? mv;
}

/// <summary>Launch data of the network VK.</summary>
public sealed class VkDataDto
{
    public long viewer_id;
    public string? auth_key;
    public string? referrer;
    public string? hash;
    public int? promoId;
}

/// <summary>Launch data of the network DRG.</summary>
public sealed class DrgDataDto
{
    public string? dr_auth_status;
    public string? dr_auth_code;
    public int session_hash;
    public string? domain;
    public string? gift;
}

/// <summary>Launch data of the Facebook web platform.</summary>
public sealed class FbDataDto
{
    public string? serverSigned;
    public string? referrer;
}

/// <summary>Launch data of the instant-games platform.</summary>
public sealed class IgDataDto
{
    public string? fbSignature;
    public string? playerName;
    public string? playerPhoto;
    public bool hasPayments;
}

/// <summary>Launch data of the network OK.</summary>
public sealed class OkDataDto
{
    public long logged_user_id;
    public string? session_key;
    public string? session_secret_key;
    public string? auth_sig;
    public string? refplace;
    public string? referer;
    public string? custom_args;
    public string? application_key;
    public bool mob;
}

/// <summary>Launch data of the network FS.</summary>
public sealed class FsDataDto
{
    public int viewerId;
    public string? authKey;
    public string? gift;
}

/// <summary>Launch data of the maker's own site.</summary>
public sealed class MvDataDto
{
    public string? userId;
    public string? sessionId;
    public string? sig;
    public bool? anonymous;
    public bool? hasProgress;
    public string? anonymousUserId;
}
