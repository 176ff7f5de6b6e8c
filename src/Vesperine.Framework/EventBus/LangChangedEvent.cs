namespace Vesperine.Framework;

/// <summary>The player has picked another language.</summary>
public sealed record LangChangedEvent : UIEvent;
