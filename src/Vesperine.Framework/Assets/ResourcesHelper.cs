namespace Vesperine.Framework;

/// <summary>Finds templates and components by name or type.</summary>
public static class ResourcesHelper
{
    public static T InstantiateTemplateFromResources<T>(string path)
        where T : Component => path.Length > 0
        ? Prefabs.Create<T>(path)
        : throw new ArgumentException("Nothing can be instantiated for an empty path", nameof(path));

    public static Node InstantiateTemplate(string path) => InstantiateTemplateFromResources<Component>(path).Node;

    /// <summary>A fresh root from the source's template, at the place where the source is seen.</summary>
    public static T CloneChildSceneObject<T>(T source)
        where T : Component, new()
    {
        var copy = CloneSceneObject(source);
        for (var ancestor = source.Node.Parent; ancestor != null; ancestor = ancestor.Parent)
        {
            copy.Node.Rotation += ancestor.Rotation;
        }

        copy.Node.ScreenPosition = source.Node.ScreenPosition;
        return copy;
    }

    /// <summary>A fresh root from the source's template, with the source's own position, rotation and scale.</summary>
    public static T CloneSceneObject<T>(T source)
        where T : Component, new()
    {
        var copy = Component.Make<T>();
        copy.Node.Position = source.Node.Position;
        copy.Node.Rotation = source.Node.Rotation;
        copy.Node.Scale = source.Node.Scale;
        return Scene.Add(copy);
    }

    /// <summary>The path of the font, as a text style takes it.</summary>
    public static string LoadDefaultFont() =>
        Requirements.RequireNotNull(
            Resources.Paths.FirstOrDefault(path => path == Theme.BoldFont), "Unable to load default font");

    public static void SetDefaultFont(params IEnumerable<Label> texts)
    {
        var font = LoadDefaultFont();
        foreach (var text in texts)
        {
            text.Style = text.Style with { Font = font };
        }
    }

    public static T? FindFirstComponentOnScene<T>()
        where T : Component => Scene.Find<T>(includeInactive: true);

    /// <summary>The type's template, off the stage. Templates are code, so there always is one.</summary>
    public static T FindFirstComponentNullScene<T>()
        where T : Component, new() => Component.Make<T>();
}
