// Provisional.

namespace Vesperine.Framework;

/// <summary>
/// Create adds the new component to the scene; IsAnyOpened answers false.
/// </summary>
public sealed class PopupWrapper : Component
{
    public static T Create<T>() where T : Component, new() => Scene.Add(Make<T>());
    public static bool IsAnyOpened() => false;
}
