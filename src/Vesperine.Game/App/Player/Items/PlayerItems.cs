/*
 * Keeps the amounts and unlimited periods of items under string ids; the ItemId overloads pass the
 * member's name. Reads go through StateOf, which gives an all-zero state for an id without an
 * entry, so callers need no check. AddAmount funnels into SetAmount, which clamps, stores and
 * raises the change event, while AddUnlimited writes only the period. The constructor and
 * ToDtoList carry the inventory from and to the saved record.
 */
namespace Vesperine.AppCore;

/// <summary>The inventory: an amount for each item id, each with an optional unlimited period.</summary>
public sealed class PlayerItems
{
    private readonly Dictionary<string, ItemState> items = [];

    public PlayerItems(List<ItemDto>? dtos)
    {
        foreach (var dto in dtos ?? [])
        {
            // An id that occurs twice keeps its last entry.
            items[dto.id!] = new ItemState(dto.amount ?? 0, dto.unlimitedTimeEnd ?? 0);
        }
    }

    /// <summary>
    /// Entries with neither amount nor period are dropped, and ordinal order makes equal
    /// inventories give equal lists.
    /// </summary>
    public List<ItemDto> ToDtoList() =>
    [
        .. items
            .Where(item => item.Value != default)
            .OrderBy(item => item.Key, StringComparer.Ordinal)
            .Select(item => new ItemDto
            {
                id = item.Key,
                amount = CommonUtils.IntOrNull(item.Value.amount),
                unlimitedTimeEnd = CommonUtils.LongOrNull(item.Value.unlimitedTimeEndSeconds),
            }),
    ];

    public IEnumerable<string> GetAllItemIds() => items.Keys;

    public int GetCoins() => GetAmount(ItemId.coin);

    public int GetAmount(ItemId id) => GetAmount(id.ToString());

    public int GetAmount(string id) => IsUnlimitedNow(id) ? int.MaxValue : StateOf(id).amount;

    public void SetAmount(ItemId id, int amount) => SetAmount(id.ToString(), amount);

    public void SetAmount(string id, int amount)
    {
        var old = StateOf(id);
        // During an unlimited period spending costs nothing: a lower or equal amount is ignored,
        // while a higher one is stored.
        if (IsUnlimitedNow(old) && amount <= old.amount)
        {
            return;
        }

        if (amount < 0)
        {
            var delta = (long)amount - old.amount;
            EngineLog.Warn(FormattableString.Invariant($"Item count < 0: {id} delta: {delta} value: {amount}"));
            amount = 0;
        }

        if (amount == 0)
        {
            // Removing the entry drops its period end as well.
            items.Remove(id);
        }
        else
        {
            items[id] = old with { amount = amount };
        }

        UIEventManager.OnEvent(new ItemAmountChangedEvent(id, old.amount, amount));
    }

    public void AddAmount(ItemId id, int delta) => AddAmount(id.ToString(), delta);

    /// <summary>
    /// Starts from the stored amount, as GetAmount would give int.MaxValue during a period; the sum
    /// is made in long and saturates instead of wrapping. Outside a period, 5 held and a delta of
    /// -8 give -3, which SetAmount stores as 0.
    /// </summary>
    public void AddAmount(string id, int delta) => SetAmount(id, int.CreateSaturating((long)StateOf(id).amount + delta));

    public bool IsUnlimitedNow(string id) => IsUnlimitedNow(StateOf(id));

    public static bool IsUnlimitedNow(ItemState state) =>
        state.unlimitedTimeEndSeconds != 0 && ServerTime.GetTimeUnixSeconds() < state.unlimitedTimeEndSeconds;

    /// <summary>Starts an unlimited period, or extends the one that runs.</summary>
    public void AddUnlimited(string id, int durationSeconds)
    {
        var state = StateOf(id);
        // With 100 seconds left, 300 more make 400; an expired period counts from now.
        var start = IsUnlimitedNow(state) ? state.unlimitedTimeEndSeconds : ServerTime.GetTimeUnixSeconds();
        items[id] = state with { unlimitedTimeEndSeconds = start + durationSeconds };
    }

    private ItemState StateOf(string id) => items.GetValueOrDefault(id);
}

/// <summary>One entry of the inventory; an end of 0 means no unlimited period.</summary>
public readonly record struct ItemState(int amount, long unlimitedTimeEndSeconds);

public sealed class ItemDto
{
    public string? id;
    public int? amount;
    public long? unlimitedTimeEnd;
}
