namespace Vesperine.Framework;

/// <summary>The player has been assigned to a competition group.</summary>
public sealed record CompetitionGroupSetEvent : UIEvent;
