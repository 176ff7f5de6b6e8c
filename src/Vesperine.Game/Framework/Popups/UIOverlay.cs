// Provisional.

namespace Vesperine.Framework;

/// <summary>
/// Create makes a component and puts it straight into the scene.
/// </summary>
public static class UIOverlay
{
    public static void Init() { }
    public static T Create<T>() where T : Component, new() => Scene.Add(Component.Make<T>());
}
