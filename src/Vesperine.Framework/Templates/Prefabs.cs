using System.Reflection;

namespace Vesperine.Framework;

/// <summary>A component class with its <c>Build</c> method is a template: this makes copies of it.</summary>
/// <param name="prefabs">For a registry, its own templates; they go by their class names.</param>
public sealed class Prefabs(IReadOnlyList<Type?> prefabs, params IReadOnlyList<Prefabs> subLists)
{
    private static readonly List<Assembly> assemblies = [typeof(Prefabs).Assembly];
    private static Dictionary<string, Type>? typesByPath;

    public IReadOnlyDictionary<string, Type> allPrefabsMap => field ??= BuildMap();

    /// <summary>A copy on the stage, under the parent or else as a root. Inside a template use <c>Component.Make</c>.</summary>
    public static T Create<T>(Node? parent = null)
        where T : Component
    {
        GetPath(typeof(T));
        return Instantiate<T>(typeof(T), parent);
    }

    public static T Create<T>(string path, Node? parent = null)
        where T : Component => FindTemplate(path) is { } template && template.IsAssignableTo(typeof(T))
        ? Instantiate<T>(template, parent)
        : throw new InvalidOperationException($"Prefab resource not found: \"{path}\"");

    /// <summary>Templates are code and always loaded, so this needs no path.</summary>
    public static T CreateFromNullScene<T>(Node? parent = null)
        where T : Component => Instantiate<T>(typeof(T), parent);

    public static Type? FindTemplate(string path) => (typesByPath ??= assemblies.SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsDefined(typeof(UsePrefab), inherit: false))
        .ToDictionary(GetPath)).GetValueOrDefault(path);

    /// <summary>Lets <see cref="FindTemplate"/> find the templates of an assembly that uses the framework.</summary>
    public static void Mount(Assembly assembly)
    {
        if (!assemblies.Contains(assembly))
        {
            assemblies.Add(assembly);
            typesByPath = null;
        }
    }

    public static string GetPath(Type type) =>
        type.GetCustomAttribute<UsePrefab>()?.path
        ?? throw new InvalidOperationException($"No UsePrefab attribute for type {type}");

    public Type? GetPrefab(string name) => allPrefabsMap.GetValueOrDefault(name);

    public Type GetPrefabOrFail(string name) =>
        GetPrefab(name) ?? throw new InvalidOperationException($"Unable to find prefab: {name}");

    public T CreateEmbedded<T>(Node? parent = null)
        where T : Component => CreateEmbedded<T>(typeof(T).Name.StripEnding("Pref"), parent);

    public T CreateEmbedded<T>(string name, Node? parent = null)
        where T : Component => Instantiate<T>(GetPrefabOrFail(name), parent);

    public void ValidatePrefabs()
    {
        foreach (var (index, _) in prefabs.Index().Where(entry => entry.Item is null))
        {
            EngineLog.Error($"{this}: prefab {index} is null");
        }
    }

    private static T Instantiate<T>(Type template, Node? parent)
        where T : Component
    {
        var copy = Component.Make((T)Activator.CreateInstance(template, nonPublic: true)!);
        return parent is null ? Scene.Add(copy) : parent.AddChild(copy);
    }

    private Dictionary<string, Type> BuildMap()
    {
        Dictionary<string, Type> map = [];
        foreach (var template in prefabs.OfType<Type>().Concat(subLists.SelectMany(list => list.allPrefabsMap.Values)))
        {
            if (!map.TryAdd(template.Name, template))
            {
                EngineLog.Warn($"{this}: duplicate prefab name: {template.Name}");
            }
        }

        return map;
    }
}
