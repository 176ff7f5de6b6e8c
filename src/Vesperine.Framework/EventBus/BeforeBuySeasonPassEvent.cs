namespace Vesperine.Framework;

/// <summary>The season pass has become active and is about to be paid out.</summary>
public sealed record BeforeBuySeasonPassEvent : UIEvent;
