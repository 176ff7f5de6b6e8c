namespace Vesperine.AppCore;

/// <summary>The way into the game for whatever hosts it.</summary>
public static class Game
{
    /// <summary>Puts the first scene on the current stage. A process starts the game once.</summary>
    public static void Start(GameSettings settings, GameServices services)
    {
        settings.Install();
        services.Install();
        Resources.Mount(typeof(Game).Assembly);
        Scene.Load(Component.Make<AppLoader>().Node);
    }
}
