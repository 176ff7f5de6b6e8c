namespace Vesperine.Desktop;

/// <summary>The game can't start, for a reason that its one-line message tells the player.</summary>
public sealed class StartException(string message, Exception? cause = null) : Exception(message, cause);
