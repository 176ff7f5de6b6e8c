namespace Vesperine.Framework;

/// <summary>The coins of a gold piggy bank are about to be paid out.</summary>
public sealed record BeforeBuyGoldPiggyEvent(int coins) : UIEvent;
