using System.Reflection;

namespace Vesperine.Engine;

/// <summary>The files that are embedded in the game, by path.</summary>
public static class Resources
{
    private const string ArtFolder = "Art/";

    private static readonly Dictionary<string, Func<Stream>> Files = [];
    private static readonly Dictionary<string, Sprite> Sprites = [];

    public static IEnumerable<string> Paths => Files.Keys;

    public static void Mount(Assembly assembly)
    {
        foreach (var name in assembly.GetManifestResourceNames())
        {
            Files[name.Replace('\\', '/')] = () => assembly.GetManifestResourceStream(name)!;
        }
    }

    public static Stream? Open(string path) => Files.GetValueOrDefault(path)?.Invoke();

    /// <summary>A text file; ".csv", ".json" or ".txt" may be left out of the path. Null when there is none.</summary>
    public static string? FindText(string path)
    {
        if ((Open(path) ?? Open(path + ".csv") ?? Open(path + ".json") ?? Open(path + ".txt")) is not { } stream)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static string Text(string path) => FindText(path) ?? throw new FileNotFoundException($"No such text: {path}");

    /// <summary>The picture "Art/{path}.svg" or "Art/{path}.png"; null when there is none.</summary>
    public static Sprite? FindSprite(string path)
    {
        if (Sprites.TryGetValue(path, out var sprite))
        {
            return sprite;
        }

        if (FindText($"{ArtFolder}{path}.svg") is { } svg)
        {
            return Sprites[path] = Engine.Sprite.FromSvg(svg, path);
        }

        using var bitmap = Open($"{ArtFolder}{path}.png");
        return bitmap is null ? null : Sprites[path] = Engine.Sprite.FromTexture(Texture.Decode(bitmap));
    }

    public static Sprite Sprite(string path) => FindSprite(path) ?? throw new FileNotFoundException($"No such sprite: {path}");

    /// <summary>Parses the art under these folders on another thread, so that its first showing doesn't stall a frame.</summary>
    public static Task PrepareArt(params string[] folders)
    {
        var sprites = folders
            .SelectMany(folder => Paths.Where(path => path.StartsWith(ArtFolder + folder, StringComparison.Ordinal)))
            .Select(path => Sprite(Path.ChangeExtension(path, null)[ArtFolder.Length..]))
            .ToList();
        return Work.Start(() => sprites.ForEach(sprite => sprite.Prepare()));
    }
}
