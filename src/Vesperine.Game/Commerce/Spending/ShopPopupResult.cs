namespace Vesperine.Commerce;

/// <summary>How a visit to the coin shop ended.</summary>
public enum ShopPopupResult
{
    noPayment,
    payment,

    /// <summary>Nothing was bought in the shop, and an offer was shown after it.</summary>
    offer,
}
