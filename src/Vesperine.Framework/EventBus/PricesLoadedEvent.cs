namespace Vesperine.Framework;

/// <summary>The store has delivered its prices.</summary>
public sealed record PricesLoadedEvent : UIEvent;
