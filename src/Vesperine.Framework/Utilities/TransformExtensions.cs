/*
 * Lets callers clear children or read the path through anything that has a node.
 */
namespace Vesperine.Framework;

/// <summary>Helpers for the scene tree.</summary>
public static class TransformExtensions
{
    public static void RemoveAllChildren(this IHasNode parent) => parent.Node.DestroyChildren();

    public static string GetObjectPathNavStyle(this IHasNode target) => target.Node.Path;
}
