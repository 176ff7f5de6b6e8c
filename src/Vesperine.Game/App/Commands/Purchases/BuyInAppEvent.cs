using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>A purchase has been handled. It has no rewards when an offer pays it, or when it is delayed.</summary>
public sealed record BuyInAppEvent(
    string inAppProductId, IReadOnlyList<Reward>? rewards, SimpleProduct product, InAppDelayedDto? delayedDto) : UIEvent;
