namespace Vesperine.Framework;

/// <summary>The base of the two full screens: the main screen and the gameplay screen.</summary>
public abstract class CommonScreen : Component;
