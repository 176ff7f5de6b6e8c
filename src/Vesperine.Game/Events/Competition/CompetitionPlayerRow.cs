/*
 * Shows one player in the leaderboard. Init must come first: it fills in what belongs to the
 * player and keeps the rules and the league, which UpdatePlace needs to look up the reward.
 * UpdatePlace and UpdateScore can then be called again, independently of each other, as the
 * standings change.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Events;

/// <summary>One place of the leaderboard: medal or number, player, the place's reward and the score.</summary>
[UsePrefab("Screens/Main/Competition/CompetitionPlayerRow")]
public sealed class CompetitionPlayerRow : Component
{
    public const float height = 57;

    private const int medalPlaces = 3;

    private static readonly Log log = Log.create(nameof(CompetitionPlayerRow));
    private static readonly Sprite commonBackground = Shapes.Rounded(Theme.Cream, Theme.Parchment, 14, Theme.Ink);
    private static readonly Sprite selfBackground = Shapes.Rounded(Color.Hex("#FFE483"), Color.Hex("#F7B63C"), 14, Theme.Ink);
    private static readonly Color selfNameColor = Color.Hex("#7A2E1A"), selfScoreColor = Color.Hex("#B5531B");

    private Image background = null!, placeIcon = null!, targetIcon = null!, scorePane = null!;
    private Label medalText = null!, placeText = null!, nameText = null!, rewardText = null!, scoreText = null!;
    private Node rewardPane = null!;
    private Avatar avatar = null!;
    /// <summary>
    /// Kept from Init together with the league, because the reward has to be looked up anew
    /// whenever the place changes.
    /// </summary>
    private HappeningMetaCompetition rules = null!;
    private int leagueNum;

    public string? userId { get; private set; }

    public void Init(string userId, HappeningMeta meta, int leagueNum, PlayerInfo pi, AvatarCache avatarCache)
    {
        this.userId = userId;
        this.leagueNum = leagueNum;
        // A happening without a competition block is refused here, since both the target icon and
        // the rewards come from it.
        rules = Requirements.RequireNotNull(meta.competition, "Not a competition");
        Node.Name = $"PlayerRow:{pi.playerId}";
        // Both cases set their colours, so a row that is initialised again for another player
        // keeps nothing of the first.
        background.Sprite = pi.isMe ? selfBackground : commonBackground;
        nameText.Color = pi.isMe ? selfNameColor : Theme.Ink;
        scorePane.Color = pi.isMe ? selfScoreColor : Theme.Dusk;
        nameText.Text = pi.name ?? "";
        avatar.SetData(avatarCache, pi);
        targetIcon.Sprite = AppAssets.instance.GetCompetitionTargetAssets(rules.target).smallIcon;
    }

    public void UpdatePlace(int place)
    {
        UpdatePlaceIcon(place);
        UpdatePlaceReward(place);
    }

    public void UpdateScore(int score) => scoreText.Text = $"{score}";

    protected override Node Build() => Ui.Stack(
        background = Ui.Sprite().Fill(),
        Ui.Row(10,
            Ui.Stack(
                placeIcon = Ui.Sprite().Sized(44, 53).Holding(medalText = Ui.Heading(size: 20).Offset(0, -6)),
                placeText = Ui.Heading(size: 24).Wide(48)).Sized(48, height),
            avatar = Avatar.Create(46),
            nameText = Ui.Heading(size: 23).AsName().Aligned(Anchor.Left).Flexible(),
            rewardPane = Ui.Row(4, Ui.Sprite(Art.Icons.coin, 30), rewardText = Ui.Text(size: 21).Wide(64).Aligned(Anchor.Left)),
            scorePane = Ui.Sprite(Shapes.Capsule).Sized(132, 36).Holding(
                targetIcon = Ui.Sprite().Sized(42).At(Anchor.Left, -8),
                scoreText = Ui.Outlined(size: 22).Fill(new Insets(36, 0, 10, 0))))
            .Fill(new Insets(10, 0)));

    private void UpdatePlaceIcon(int place)
    {
        // Places count from 1: 3 still gets a medal, 4 the plain number. Both labels receive the
        // text below, and only the one in the active node is seen.
        placeIcon.Node.Active = place <= medalPlaces;
        placeText.Node.Active = place > medalPlaces;
        placeIcon.Sprite = AppAssets.instance.GetTopPlaceIcon(place);
        medalText.Text = placeText.Text = $"{place}";
    }

    private void UpdatePlaceReward(int place)
    {
        // Hidden first, so that each way out that finds no coins leaves no reward behind from the
        // previous place.
        rewardPane.Active = false;
        // A place outside the rewarded bands gives null, which is ordinary and is not logged.
        if (rules.GetFinalReward(leagueNum, place)?.rewards.GetSimpleRewards() is not { } rewards)
        {
            return;
        }

        // This only warns and goes on. Of 100 coins followed by a second reward, the row shows
        // x100; an empty list is logged and the pane stays hidden.
        if (rewards.Count != 1)
        {
            log.warn($"Unable to render league simple rewards for league: {leagueNum}");
        }

        // Only the first reward is looked at, and it must be coins, because the pane has a fixed
        // coin icon. Another kind in front is logged and not shown, even if coins follow it.
        if (rewards is [ItemReward { itemId: ItemId.coin } coins, ..])
        {
            rewardPane.Active = true;
            rewardText.Text = $"x{coins.count}";
        }
        else if (rewards.Count > 0)
        {
            log.warn($"Unable to render reward: {rewards[0]}");
        }
    }
}
