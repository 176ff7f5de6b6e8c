namespace Vesperine.Commerce;

/// <summary>The start-up hook of the social bridges.</summary>
public static class SocialService
{
    /// <summary>Runs before the player is loaded. No bridge needs anything that early.</summary>
    public static void Init()
    {
    }
}
