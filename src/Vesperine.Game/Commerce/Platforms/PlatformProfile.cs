namespace Vesperine.Commerce;

/// <summary>The few choices from which every <see cref="Platform"/> flag follows.</summary>
public sealed class PlatformProfile
{
    /// <summary>The codes by which launch data names a web platform.</summary>
    public static readonly IReadOnlyList<string> networks = ["vk", "ok", "fb", "ig", "mm", "fs", "drg", "mv"];

    /// <exception cref="ArgumentException">The launch data doesn't fit the target.</exception>
    public PlatformProfile(PlatformTarget target = PlatformTarget.GooglePlay, JsUserDataDto? userData = null, bool isDev = false)
    {
        if ((target == PlatformTarget.Web) != (userData != null))
        {
            throw new ArgumentException("A web platform needs launch data, and no other platform takes any");
        }

        if (userData != null && !networks.Contains(userData.platform))
        {
            throw new ArgumentException($"The launch data's platform must be one of {string.Join(", ", networks)}");
        }

        this.target = target;
        this.userData = userData;
        this.isDev = isDev;
    }

    public PlatformTarget target { get; }

    public JsUserDataDto? userData { get; }

    public bool isDev { get; }

    public string? socialNetwork => userData?.platform;

    public string name => socialNetwork ?? target switch
    {
        PlatformTarget.AppStore => "ios",
        PlatformTarget.WindowsStore => "wsa",
        _ => "android",
    };

    public bool isAnonymous => socialNetwork == "mv" && userData?.mv?.anonymous == true;

    public bool isIgBankAvailable => socialNetwork != "ig" || userData?.ig?.hasPayments == true;

    public bool isCanWorkWithoutServer => socialNetwork == null || (socialNetwork == "mv" && userData?.mv?.hasProgress == true);

    /// <summary>
    /// Only Facebook's profile is ever fetched; on the other networks the player keeps a built-in nick and avatar.
    /// </summary>
    public bool suppliesIdentity => socialNetwork == "fb";
}
