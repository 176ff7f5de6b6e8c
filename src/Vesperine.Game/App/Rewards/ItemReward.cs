/*
 * Grants or takes away an amount of one item and supplies the texts and values that describe it.
 * Apply changes the player's items and then reports coin changes to analytics, split by sign into
 * earning and spending. The nested visitor adds up one item across rewards, letting the other
 * reward kinds count as zero.
 */
using System.Globalization;
using Vesperine.Analytics;

namespace Vesperine.AppCore;

/// <summary>An amount of an item; a negative amount takes it away.</summary>
public sealed record ItemReward(ItemId itemId, int count) : Reward
{
    public static ItemReward Coins(int count) => new(ItemId.coin, count);

    public string Key() => itemId.ToString();

    public string ValueShortNlsString() => count.ToString(CultureInfo.InvariantCulture);

    public string StatisticsKey() => Key();

    public object StatisticsValue() => count;

    public T Accept<T>(RewardVisitor<T> visitor) => visitor.Visit(this);

    public void Apply(Player player)
    {
        player.items.AddAmount(itemId, count);
        // Spending is reported as a positive number, so a count of -50 is sent as 50; a count of 0
        // sends no event.
        if (itemId == ItemId.coin && count < 0)
        {
            FirebaseManager.LogEvent_SpendVirtualCurrency(-count);
        }
        else if (itemId == ItemId.coin && count > 0)
        {
            FirebaseManager.LogEvent_EarnVirtualCurrency(count);
        }
    }

    public override string ToString() => $"ItemReward {itemId}:{ValueShortNlsString()}";

    /// <summary>Counts how much of one item a reward holds.</summary>
    public sealed class CountItemVisitor(ItemId itemId) : RewardVisitor<int>
    {
        public static int CountItems(ItemId itemId, Reward reward) => reward.Accept(new CountItemVisitor(itemId));

        /// <summary>
        /// Summing as long keeps large amounts from overflowing midway, and the total is then
        /// clamped to the int range. Negative counts reduce it, and a null sequence gives 0.
        /// </summary>
        public static int CountItems(ItemId itemId, IEnumerable<Reward>? rewards) =>
            int.CreateSaturating(rewards?.Sum(reward => (long)CountItems(itemId, reward)) ?? 0);

        public static int CountCoins(IEnumerable<Reward>? rewards) => CountItems(ItemId.coin, rewards);

        public int Visit(ItemReward reward) => reward.itemId == itemId ? reward.count : 0;

        public int Visit(LifeReward reward) => 0;

        public int Visit(UnlimitedLivesReward reward) => 0;
    }
}
