namespace Vesperine.Commerce;

/// <summary>The answer about an offer. The names are sent to the offer service.</summary>
public enum OfferResponseType
{
    payment,
    clickNoPurchase,
    dismiss,
    ignore,
    invalid_offer,
    previousNotExpired,
}
