namespace Vesperine.AppCore;

/// <summary>The way into the game for whatever hosts it.</summary>
public static class Game
{
    /// <summary>Begins to read the art on another thread, in the order in which it is seen. It needs no stage yet.</summary>
    public static void PrepareArt()
    {
        Resources.Mount(typeof(Game).Assembly);
        _ = Resources.PrepareArt("Screens/", "Icons/", "Play/", "World/");
    }

    /// <summary>Puts the first scene on the current stage. A process starts the game once.</summary>
    public static void Start(GameSettings settings, GameServices services)
    {
        settings.Install();
        services.Install();
        Resources.Mount(typeof(Game).Assembly);
        Prefabs.Mount(typeof(Game).Assembly);
        Scene.Load(Component.Make<AppLoader>().Node);
    }
}
