/*
 * Gathers the game's tuning numbers, builds the addresses it calls and works out what a rank costs
 * and pays. Addresses are put together from hosts on each read, so replacing hosts at start-up
 * reaches them all without further steps. The two file paths are different: they stay null until
 * Initialize has run. RankToScore and CoinsOnRank depend on nothing but the rank passed in.
 */
using Vesperine.Protocol;

namespace Vesperine.Framework;

/// <summary>The game's fixed numbers, its endpoints and files, and the two rank formulas.</summary>
public static class Constants
{
    /// <summary>
    /// In seconds, so 12 minutes. As with the other constants here, the compiler copies the value
    /// into the code that uses it, so assemblies that refer to it must be rebuilt after a change.
    /// </summary>
    public const int secondsForRefillOneLife = 720;
    public const int maxLives = 1;
    public const int restoreLifeCoins = 10;
    public const int initialCoins = 30;
    public const int solvePictureCost = 10;
    public const int showHintCost = 10;
    public const int skipPenaltyCost = 10;

    public const int sessionWinnerScore = 250;
    public const int firstCompletePictureScore = 10;
    public const int completePictureScore = 5;
    public const int firstCompleteRoundScore = 20;
    public const int firstDiffScore = 3;
    public const int diffScore = 1;

    public const int maxAnonLevel = 16;
    public const int tutorialLoop = 0;
    public const int randomizePicForRegionsStartLevel = 6;

    public const int RateUsPopup_MaxDelayTimes = int.MaxValue;
    public const int RateUsPopup_MinLevelToShow = 15;
    public const int RateUsPopup_MinLevelDeltaToShow = 15;
    public const double RateUsPopup_MinDaysToShowAgain = 3.0;

    public const int advertising_CoinsForTodayVideos = 2;
    public const int advertising_MaxTodayVideos = 5;
    public const int advertising_SkipLivesTimerMin = 7;
    public const int advertising_MaxEndSessionVideos = 4;
    public const int advertising_EndSessionFirsRewardMultiplier = 2;
    public const int advertising_EndSessionSecondReward = 100;
    public const int advertising_MinLevel = 18;

    public const float fixedDeltaTime = 0.03f;
    public const string applicationId = "com.morvale.vesperine";
    public const string statAppId = "vq";
    /// <summary>
    /// Becomes the app segment of the path in levelUrl, so a change here alters which address each
    /// level is fetched from.
    /// </summary>
    public const string tesselAppId = "vq";
    public const string localUserIdFileName = "LocalUserId";
    public const string fakeJsUserDataFileName = "FakeJsUserData";

    /// <summary>
    /// A TimeSpan cannot be a const, hence the static readonly field.
    /// </summary>
    public static readonly TimeSpan minInterstitialDelay = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Total scores for ranks 1 to 4, stored at index rank - 1. RankToScore takes the length of
    /// this array as the last rank to look up, while its formula starts at rank 5, so an added
    /// entry needs the formula changed with it.
    /// </summary>
    private static readonly int[] firstRankScores = [0, 1200, 3000, 5000];

    /// <summary>Set from the game's settings at start-up.</summary>
    public static Hosts hosts { get; set; } = new();

    /// <summary>Set from the game's settings at start-up.</summary>
    public static KeySettings keys { get; set; } = new();

    /// <summary>Set by the application holder at start-up.</summary>
    public static Version clientVersion { get; set; } = null!;

    public static bool encryptPlayerFile { get; set; } = true;

    public static string fsAppId { get; set; } = "";

    public static string fsAppClientKey { get; set; } = "";

    public static string mmPrivateKey { get; set; } = "";

    public static string levelDir { get; private set; } = null!;

    public static string playerProgressPath { get; private set; } = null!;

    /// <summary>The key that scrambles the save file.</summary>
    public static string alienMessage => keys.Save;

    /// <summary>
    /// A syncServer takes precedence when there is one. The payment and price addresses are all
    /// built on this, so they move to that server together.
    /// </summary>
    public static string gameServerBaseUrl => hosts.syncServer ?? hosts.gameServer;

    /// <summary>
    /// Only the properties whose names start with PayValidation go through this; the price and
    /// transaction methods below read gameServerBaseUrl directly, and would not follow a change
    /// made here.
    /// </summary>
    public static string PayValidationServerBaseUrl => gameServerBaseUrl;

    public static string PayValidationGoogleCheckUrl => PayValidationServerBaseUrl + "/api/v1/payment_google_check";

    public static string PayValidationGoogleApproveUrl => PayValidationServerBaseUrl + "/api/v1/payment_google_approve";

    public static string PayValidationAmazonUrl => PayValidationServerBaseUrl + "/api/v1/payment_amazon_validate";

    public static string PayValidationAppStoreUrl => PayValidationServerBaseUrl + "/api/v1/payment_appstore_verify";

    public static string staticBaseUrl => hosts.staticServer;

    public static string avatarsBaseUrl => staticBaseUrl + "/avatars/";

    public static string happeningsMetaUrl => staticBaseUrl + "/events/happenings.json";

    public static string happeningsDevMetaUrl => staticBaseUrl + "/events/happenings-dev.json";

    public static string tesselServerBaseUrl => hosts.levelServer;

    public static string picStatServerBaseUrl => hosts.picStatServer;

    public static string statisticsModuleUrl => hosts.statisticsServer + "/psj/cs";

    /// <summary>
    /// Ends in an ampersand, so further query parameters can be appended as they are.
    /// </summary>
    public static string segmentationUrl => hosts.analyticsServer + "/aa/api-analytics/v1/so/user?appId=vq&";

    /// <summary>
    /// A full address in the settings replaces the whole default, path included.
    /// </summary>
    public static string privacyPolicyUrl => hosts.privacyPolicy ?? hosts.site + "/res/GDPR-and-privacy-policy.pdf";

    public static string supportEmail => hosts.supportEmail;

    /// <summary>
    /// Must run before levelDir or playerProgressPath is read. Both are declared as not null, so
    /// the compiler gives no warning about an earlier read.
    /// </summary>
    public static void Initialize()
    {
        levelDir = DataFolder.PathOf("levels");
        playerProgressPath = DataFolder.PathOf("PlayerProgress.json");
    }

    /// <summary>
    /// Differs from the property PayValidationAmazonUrl only in the case of its first letter, yet
    /// gives another path on the same server. Check which one a caller means before changing
    /// either.
    /// </summary>
    public static string payValidationAmazonUrl() => gameServerBaseUrl + "/amazon-validate-receipt";

    public static string vkPricesUrl() => gameServerBaseUrl + "/api/v1/prices-vk";

    public static string okPricesUrl() => gameServerBaseUrl + "/api/v1/prices-ok";

    public static string mmPricesUrl() => gameServerBaseUrl + "/api/v1/prices-mm";

    public static string fsPricesUrl() => gameServerBaseUrl + "/api/v1/prices-fs";

    public static string drgPricesUrl() => gameServerBaseUrl + "/api/v1/prices-drg";

    public static string fbPricesUrl() => gameServerBaseUrl + "/api/v1/prices-fb";

    public static string mvPricesUrl() => gameServerBaseUrl + "/api/v1/prices-mv";

    public static string drgCreateTransactionUrl() => gameServerBaseUrl + "/drg-create-transaction";

    public static string mvXsollaInitPaymentUrl() => gameServerBaseUrl + "/api/v1/xsolla/init-payment";

    /// <summary>
    /// The user id is escaped so that a slash or question mark in it stays inside its own segment:
    /// "a/b" becomes "a%2Fb".
    /// </summary>
    public static string levelUrl(string userId, int levelId)
    {
        // A segment of dots alone would be resolved as a step along the path, escaped or not.
        Requirements.Require(userId is not ("." or ".."), $"Invalid user id: {userId}");
        return $"{tesselServerBaseUrl}/api/v1/app/{tesselAppId}/user/{Uri.EscapeDataString(userId)}/level/{levelId}";
    }

    /// <summary>The total score at which a rank is reached. The step grows by 600 up to rank 15, and by 100 after it.</summary>
    public static int RankToScore(int rank)
    {
        // Ranks below 1 are treated as rank 1 and cost 0.
        if (rank <= firstRankScores.Length)
        {
            return firstRankScores[Math.Max(rank, 1) - 1];
        }

        // Counts the steps above rank 5, whose total is 7600, and splits them at rank 15. Rank 7
        // has two steep steps, 3200 and 3800, for a total of 14600. Rank 16 has all ten, which add
        // 59000, and one gentle step of 8700, for a total of 75300.
        var steepRanks = Math.Min(rank - 5, 10);
        var gentleRanks = rank - 5 - steepRanks;
        return 7600 + SumOfSteps(steepRanks, first: 3200, growth: 600) + SumOfSteps(gentleRanks, first: 8700, growth: 100);

        // Sum of an arithmetic series: three steps from 3200 growing by 600 are 3200 + 3800 + 4400
        // = 9600 + 600 * 3 = 11400. One of two neighbouring integers is even, so the halving loses
        // nothing.
        static int SumOfSteps(int count, int first, int growth) => first * count + growth * (count * (count - 1) / 2);
    }

    /// <summary>
    /// Arms are tried from the top, so "&lt; 10" covers ranks 3 to 9 and "&lt; 20" covers 10 to 19.
    /// From rank 20 integer division rounds down: 20 and 21 both give 10, and 22 gives 11.
    /// </summary>
    public static int CoinsOnRank(int rank) => rank switch
    {
        < 2 => 0,
        2 => 5,
        < 10 => 6,
        < 20 => 8,
        _ => rank / 2,
    };
}
