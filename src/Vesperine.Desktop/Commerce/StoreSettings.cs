using System.ComponentModel;

namespace Vesperine.Desktop;

/// <summary>How the simulated store behaves.</summary>
public sealed class StoreSettings
{
    [Description("The currency of the simulated store's prices. No real money is ever asked for.")]
    public StoreCurrency Currency { get; set; } = StoreCurrency.USD;

    [Description("Makes the simulated store fail in this way.")]
    public StoreFailure Failure { get; set; } = StoreFailure.None;
}

/// <summary>The ISO codes of the currencies that the simulated store has prices in.</summary>
public enum StoreCurrency
{
    USD,
    EUR,
    GBP,
    JPY,
    RUB,
    PLN,
}

/// <summary>What goes wrong in the simulated store.</summary>
public enum StoreFailure
{
    None,

    /// <summary>It never becomes ready, so there are no prices.</summary>
    Offline,

    /// <summary>Its products have prices, but can't be bought.</summary>
    Unavailable,

    /// <summary>Every payment is declined.</summary>
    Declined,

    /// <summary>Its receipts don't pass the check on the device.</summary>
    ForgedReceipt,
}
