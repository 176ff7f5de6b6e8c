namespace Vesperine.Commerce;

/// <summary>The purchase of an offer's bundle, from the press on its buy button until its coins are handed over.</summary>
public sealed class IncymoBundleIapDto
{
    public string? productId;
    public string? offerId;
    public string? bundleId;

    /// <summary>Unix seconds.</summary>
    public long payStarted;

    /// <summary>The store took the payment, and the coins are still to be handed over.</summary>
    public bool wasPaid;

    /// <summary>Stands among the player's latest transactions once the coins are in the record.</summary>
    public string handOverId => FormattableString.Invariant($"offer:{bundleId}:{payStarted}");
}
