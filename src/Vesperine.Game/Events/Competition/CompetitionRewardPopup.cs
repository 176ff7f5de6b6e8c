/*
 * Fills a reward popup with a medal for the final place and the first reward of a list, while the
 * reward command gets the whole list. In a preview that command is null, so nothing is granted.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The medal and the reward for a final place.</summary>
[UsePrefab("Popup/CompetitionRewardPopup")]
public sealed class CompetitionRewardPopup : RewardPopup
{
    private const int lastBronzePlace = 10;

    private static readonly Log log = Log.create(nameof(CompetitionRewardPopup));

    private Image medal = null!;
    private Label medalText = null!;
    private IReadOnlyList<Reward> rewards = [];
    private bool fake;

    protected override Command? rewardCommand => fake ? null : new CompetitionRewardCommand(rewards);

    /// <param name="fake">A preview, which grants nothing.</param>
    public CompetitionRewardPopup Init(App app, int placeNum, IReadOnlyList<Reward> rewards, bool fake)
    {
        this.fake = fake;
        // An empty list becomes a single coin reward, so that index 0 exists below.
        this.rewards = rewards.Count > 0 ? rewards : [ItemReward.Coins(1)];
        if (rewards.Count > 1)
        {
            log.error("Can only show 1 reward");
        }

        titleText.Text = TextId.universal_congratulations.GetText();
        flagText.Text = TextId.competitionReward_flag.GetText();
        // Places 1 to 3 get icons 1 to 3, places 4 to 10 share icon 3, and later ones get icon 4:
        // place 7 gives Math.Min(7, 3) = 3, place 11 gives 4.
        medal.Sprite = AppAssets.instance.GetTopPlaceIcon(placeNum > lastBronzePlace ? 4 : Math.Min(placeNum, 3));
        medalText.Text = $"{placeNum}";
        InitReward(app, this.rewards[0]);
        Initialized();
        return this;
    }

    protected override Node BuildTrophy() =>
        medal = Ui.Sprite().Sized(183, 220).Swaying(3).Holding(medalText = Ui.Outlined(size: 68).Sized(100, 90).Offset(0, -22));
}
