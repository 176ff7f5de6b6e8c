/*
 * Answers questions about the build target and the social network from one shared PlatformProfile.
 * Select stores a chosen profile; otherwise the first flag that needs one creates the default.
 * Whichever comes first stays for the life of the process, so Select belongs at the very start.
 */
namespace Vesperine.Commerce;

/// <summary>
/// The build and platform flags. They are fixed on first use: the phone build's, unless others were selected before.
/// </summary>
public static class Platform
{
    private static PlatformProfile? selected;

    public static string platform => profile.name;

    public static JsUserDataDto? userData => profile.userData;

    public static JsUserDataDto? UserData => userData;

    public static string? socialNetwork => profile.socialNetwork;

    /// <summary>
    /// Independent of the build target: a profile with target Web and network "vk" makes both
    /// isWebgl and isVk true.
    /// </summary>
    public static bool isSocialNetwork => socialNetwork != null;

    public static bool showFacebookConnect => !isSocialNetwork;

    public static bool hasUserAvatar => profile.suppliesIdentity;

    public static bool hasUserNick => profile.suppliesIdentity;

    public static bool isAnonymous => profile.isAnonymous;

    /// <summary>
    /// The network flags compare exact lower-case names, so at most one of them is true, and "VK"
    /// would match none.
    /// </summary>
    public static bool isVk => socialNetwork == "vk";

    public static bool isOk => socialNetwork == "ok";

    public static bool isMm => socialNetwork == "mm";

    public static bool isFs => socialNetwork == "fs";

    public static bool isDrg => socialNetwork == "drg";

    public static bool isFb => socialNetwork == "fb";

    public static bool isIg => socialNetwork == "ig";

    public static bool isMv => socialNetwork == "mv";

    public static bool isIgBankAvailable => profile.isIgBankAvailable;

    public static bool isWebgl => profile.target == PlatformTarget.Web;

    public static bool isAndroid => isGooglePlay || isAmazon;

    public static bool isAmazon => profile.target == PlatformTarget.Amazon;

    public static bool isGooglePlay => profile.target == PlatformTarget.GooglePlay;

    public static bool isIos => profile.target == PlatformTarget.AppStore;

    public static bool isWsa => profile.target == PlatformTarget.WindowsStore;

    public static bool isDev => profile.isDev;

    public static bool isWithPlayButton => !isSocialNetwork;

    public static bool isCanSyncUser => true;

    public static bool isCanWorkWithoutServer => profile.isCanWorkWithoutServer;

    /// <summary>
    /// Reading creates the default profile when none is set, so even logging the platform name
    /// fixes the choice.
    /// </summary>
    private static PlatformProfile profile => selected ??= new PlatformProfile();

    public static string DetectPlatform() => profile.name;

    /// <summary>Chooses the platform of this process. Must come before any flag is read.</summary>
    public static void Select(PlatformProfile choice)
    {
        // A late switch would contradict flags that callers have already acted on, so it throws,
        // even if the same profile is passed again.
        if (selected != null)
        {
            throw new InvalidOperationException($"The platform is already fixed as {selected.name}");
        }

        selected = choice;
    }
}
