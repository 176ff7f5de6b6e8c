namespace Vesperine.Admin;

/// <summary>What the world map offers its strip: the running region, and whether the map is in the middle of something.</summary>
public interface AdmWorldMapHost : AdmPaneParent
{
    /// <summary>True while the region is being set up, the map's queue is busy or a growth or harvest runs.</summary>
    bool isBusy { get; }

    /// <summary>True while the region is being set up; the level buttons then wait.</summary>
    bool isRegionSetUpRunning { get; }

    /// <summary>The first and last level of the region on show, or null when there is none.</summary>
    (int first, int last)? activeRegionLevels { get; }

    /// <summary>What the map draws, where the strip looks for the animators.</summary>
    Node mapRoot { get; }

    /// <summary>The region's layer of ambient animations, when it has one.</summary>
    Node? animationsLayer { get; }

    /// <summary>Builds the region anew for the player's level, and runs the start of the region.</summary>
    void RestartActiveRegion();
}
