namespace Vesperine.Play;

/// <summary>The tutorial switches of the picture being played.</summary>
public sealed class TutorialSessionFlags
{
    /// <summary>Free hints come by themselves, in place of the hint button and the idle tips.</summary>
    public bool autoHintIfStuck;
}
