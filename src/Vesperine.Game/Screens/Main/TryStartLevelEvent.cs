using Vesperine.Play;

namespace Vesperine.Screens;

/// <summary>Asks the main screen to start a level that the player has reached.</summary>
public sealed record TryStartLevelEvent(LevelMetaIap meta) : UIEvent;
