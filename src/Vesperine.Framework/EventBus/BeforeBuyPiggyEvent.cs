namespace Vesperine.Framework;

/// <summary>The coins of the piggy bank are about to be paid out.</summary>
public sealed record BeforeBuyPiggyEvent(int coins) : UIEvent;
