/*
 * Decides where each shown identity comes from. The local player is read from the player record,
 * with a picture from the first source that has one; a competitor with a Facebook id gets the real
 * nick and picture; everyone else is invented by GeneratedPlayers. That generator is created on
 * first use and then kept, because it remembers which pictures are taken.
 */
using Vesperine.AppCore;
using Vesperine.Events;

namespace Vesperine.Commerce;

/// <summary>Gives a name and a picture to everyone the game shows: the player, opponents and competitors.</summary>
public sealed class PlayerInfoManager(App app)
{
    /// <summary>
    /// Has to equal the length of the array below, or the random choice would miss avatars or run
    /// past the end.
    /// </summary>
    public const int EmbeddedAvatarCount = 4;

    private static readonly Art[] embeddedAvatars =
    [
        Art.Players.Avatars.avatar_01, Art.Players.Avatars.avatar_02,
        Art.Players.Avatars.avatar_03, Art.Players.Avatars.avatar_04,
    ];

    private const int CompetitorPictureWidth = 35;

    private GeneratedPlayers generated =>
        field ??= new GeneratedPlayers(Platform.isVk || Platform.isOk || Platform.isMm || Platform.isFs ? "ru" : "en");

    /// <summary>The embedded avatar counted from 1.</summary>
    public static AvatarPic GetAvatarPic(int n) => new AvatarPicResource(embeddedAvatars[n - 1]);

    public static string GetEmbeddedNick(int n) => new TextId0($"avatarEmbedded.{n:00}").GetText();

    /// <summary>
    /// The upper bound is exclusive, hence the + 1: the result is 1 to 4, as GetAvatarPic expects.
    /// </summary>
    public static int GetRandomEmbeddedAvatar() => Rng.Range(1, EmbeddedAvatarCount + 1);

    public static PlayerInfo PlayerInfoForProfile(int n) => new() { avatar = GetAvatarPic(n) };

    public PlayerInfo GetMe() => new()
    {
        playerId = Requirements.RequireNotNull(app.player.userId, "app.player.userId is null for PlayerInfoManager.GetMe"),
        name = app.player.social.nick,
        avatar = GetSelfAvatar(),
        isMe = true,
    };

    /// <summary>
    /// The count includes the local player, so 5 gives that player and the opponents e1 to e4.
    /// </summary>
    public List<PlayerInfo> GetMeAndRandomPlayers(int count) => [GetMe(), .. generated.GetRandomPlayerInfos(count - 1)];

    /// <summary>
    /// Falls through from the social network to Facebook to the embedded avatar, with number 1 for
    /// a player who has chosen none.
    /// </summary>
    public AvatarPic GetSelfAvatar() =>
        app.socialUser.GetSelfAvatar()
        ?? app.facebookModule.GetSelfAvatar()
        ?? GetAvatarPic(app.player.social.avatarEmbedded ?? 1);

    /// <summary>Gives out the pictures in a fixed order, so that they don't depend on which rows are drawn first.</summary>
    public void PreGenerateCompetitorsInfo(CompetitionTable table)
    {
        // The results are dropped on purpose: the call makes the generator remember them, so it
        // must come before any row is drawn.
        foreach (var userId in table.GetSortedUserIds())
        {
            GetFakeCompetitor(userId);
        }
    }

    /// <summary>
    /// Without a Facebook id the row's own nick is not used; the name is generated from the user
    /// id.
    /// </summary>
    public PlayerInfo GetForCompetition(CompetitionTableRow row) => string.IsNullOrEmpty(row.fbUserId)
        ? GetFakeCompetitor(row.userId)
        : new PlayerInfo
        {
            playerId = row.userId,
            name = row.nick,
            avatar = app.facebookModule.GetAvatarForId(row.fbUserId, CompetitorPictureWidth),
        };

    public PlayerInfo GetFakeCompetitor(string userId) => generated.GetFakeCompetitor(userId);

    public PlayerInfo GetPRGPlayer(int seed) => generated.GetPRGPlayer(seed);
}
