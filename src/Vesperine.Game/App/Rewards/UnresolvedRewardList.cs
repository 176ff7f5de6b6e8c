/*
 * Separates rewards known in advance from those left to chance. FromDto sorts descriptions into
 * the two kinds, the constructor gathers the weighted entries into groups, and Resolve yields one
 * reward per group after the fixed ones. Each Resolve draws again, so a caller that shows and
 * grants the same result must keep the returned list.
 */
namespace Vesperine.AppCore;

/// <summary>Fixed rewards and random choices that are not drawn until the rewards are granted.</summary>
public sealed class UnresolvedRewardList
{
    public static readonly UnresolvedRewardList empty = new([], []);

    private readonly List<Reward> simpleRewards;
    private readonly List<WeightedGroup> weightedGroups = [];

    public UnresolvedRewardList(List<Reward> simpleRewards, IEnumerable<WeightedReward> weightedRewards)
    {
        this.simpleRewards = Requirements.RequireNotNull(simpleRewards, "simpleRewards is null");
        // GroupBy keeps the order in which group numbers first appear: entries numbered 7, 3, 7
        // make two groups, first 7 with two entries, then 3 with one.
        foreach (var entries in Requirements.RequireNotNull(weightedRewards, "weightedRewards is null").GroupBy(r => r.grp))
        {
            var group = new WeightedGroup();
            foreach (var entry in entries)
            {
                group.Add(entry);
            }

            weightedGroups.Add(group);
        }
    }

    public static UnresolvedRewardList FromDto(IEnumerable<RewardDto>? rewards)
    {
        if (rewards is null)
        {
            return empty;
        }

        List<Reward> fixedRewards = [];
        List<WeightedReward> choices = [];
        foreach (var dto in rewards)
        {
            // A description with both parts filled counts as fixed, and one with neither is
            // skipped.
            if (dto.simple is { } simple)
            {
                fixedRewards.Add(RewardUtils.RewardFactoryFromDtoItemId(simple.itemId)(simple.count));
            }
            else if (dto.weighted is { } weighted)
            {
                // An unknown item id throws here, while the list is being built, rather than when
                // the reward is drawn.
                var factory = RewardUtils.RewardFactoryFromDtoItemId(weighted.itemId);
                choices.Add(new WeightedReward(factory, weighted.group, weighted.weight, weighted.min, weighted.max));
            }
        }

        return new UnresolvedRewardList(fixedRewards, choices);
    }

    public bool IsEmpty() => simpleRewards.Count == 0 && IsOnlySimpleRewards();

    public bool IsOnlySimpleRewards() => weightedGroups.Count == 0;

    public IReadOnlyList<Reward> GetSimpleRewards() => simpleRewards;

    public IReadOnlyList<WeightedGroup> GetWeightedGroups() => weightedGroups;

    /// <summary>The fixed rewards, then a fresh draw from each group.</summary>
    public List<Reward> Resolve() => [.. simpleRewards, .. weightedGroups.Select(group => group.Choose())];
}
