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

    /// <summary>
    /// Whether the game has ended its run so as to be started again, as its restart state does: the game only quits, and a host
    /// that can start it again does so once the run is over.
    /// </summary>
    public static bool AsksToBeStartedAgain => Scene.Find<AppHolder>()?.app?.fsm.IsCurrentState<RestartState>() == true;
}
