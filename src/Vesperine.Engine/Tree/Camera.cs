namespace Vesperine.Engine;

/// <summary>A 2D view onto a world: give it to a root as its <see cref="Node.Camera"/>.</summary>
public sealed class Camera
{
    /// <summary>The world point in the middle of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>How many world units fill the screen's height.</summary>
    public float ViewHeight { get; set; } = Display.DesignSize.Y;

    public Vector2 ViewSize => Display.Size / Zoom;

    internal Matrix3x2 Matrix => new(Zoom, 0, 0, Zoom, ToScreen(Vector2.Zero).X, ToScreen(Vector2.Zero).Y);

    private float Zoom => Display.Size.Y / ViewHeight;

    public Vector2 ToScreen(Vector2 world) => (world - Position) * Zoom + Display.Size / 2;

    public Vector2 ToWorld(Vector2 screen) => (screen - Display.Size / 2) / Zoom + Position;

    /// <summary>A world point in fractions of the screen from its top-left corner.</summary>
    public Vector2 ToViewport(Vector2 world) => ToScreen(world) / Display.Size;

    public Vector2 FromViewport(Vector2 viewport) => ToWorld(viewport * Display.Size);
}
