/*
 * Keeps two lists for store purchases in the player record: those still to be paid out, which
 * callers edit directly, and a bounded history of transaction ids filled through AddTransaction.
 * Both are copied on load and on save, so adding or removing here leaves the record's lists alone.
 */
namespace Vesperine.AppCore;

/// <summary>Purchases that wait for their pay-out, and the receipt ids of the last ones that were paid.</summary>
public sealed class PlayerInAppProducts(InAppProductsDto? dto)
{
    public const int MaxTransactionCount = 10;

    public readonly List<InAppDelayedDto> delayed = [.. dto?.delayed ?? []];
    public readonly List<string> latestTransactions = [.. dto?.latestTransactions ?? []];

    public bool IsEmpty() => delayed.Count == 0 && latestTransactions.Count == 0;

    public InAppProductsDto? ToDto() =>
        IsEmpty() ? null : new() { delayed = delayed.ToListOrNull(), latestTransactions = latestTransactions.ToListOrNull() };

    public void AddTransaction(string? transactionId)
    {
        // A known id keeps its place in the history and is not moved to the end.
        if (string.IsNullOrWhiteSpace(transactionId) || latestTransactions.Contains(transactionId))
        {
            return;
        }

        latestTransactions.Add(transactionId);
        // Drops from the front, where the oldest ids are: an eleventh id pushes out the first, and
        // with ten or fewer nothing is removed.
        latestTransactions.RemoveRange(0, Math.Max(0, latestTransactions.Count - MaxTransactionCount));
    }
}

public sealed class InAppProductsDto
{
    public List<InAppDelayedDto>? delayed;
    public List<string>? latestTransactions;
}

/// <summary>A completed store purchase whose reward is paid out later.</summary>
public sealed class InAppDelayedDto
{
    public int purchaseId;
    public string? productId;
    public string? orderId;
    public string? receiptId;
    public string? uiContext;
    public string? isoCurrencyCode;
    public decimal? localizedPrice;
    public string? priceRaw;
}
