namespace Vesperine.Commerce;

/// <summary>Why a purchase did not happen.</summary>
public enum PurchaseFailureReason
{
    Unknown,
    UserCancelled,
    StoreNotReady,
    ProductUnavailable,
    PaymentDeclined,
}
