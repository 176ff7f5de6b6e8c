/*
 * Indexes art files by path, from the assembly's resources or a folder, and builds the library
 * from them. The constructor must fill the index first, as Find, ReadJson and ReadSvg look paths
 * up there; it then reads the colours, each prop's XML and each setting's JSON. Shapes are parsed
 * later, on demand. The index doesn't change after construction, so those later loads can read it
 * from several threads.
 */
using System.Text.Json;
using System.Xml.Linq;

namespace Vesperine.Pictures;

/// <summary>All the props, settings and portraits. A drawing is parsed when first used; any thread may use any of it.</summary>
public sealed class ArtLibrary
{
    /// <summary>
    /// Built once, on first use, even when several threads ask together.
    /// </summary>
    private static readonly Lazy<ArtLibrary> Embedded = new(FromAssembly);

    /// <summary>
    /// Ordinal order gives props and arrangements the same sequence whatever order the folder or
    /// assembly lists them in.
    /// </summary>
    private readonly SortedDictionary<string, Func<Stream>> files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Lazy<Drawing>> portraits;

    private ArtLibrary(IEnumerable<string> names, Func<string, Stream> open)
    {
        foreach (var name in names)
        {
            // Keys use forward slashes, which Find expects, but the source is opened by the name
            // it gave.
            files.Add(name.Replace('\\', '/'), () => open(name));
        }

        Colours = new ColourRanges(ReadJson<Dictionary<string, string[]>>("colours.json")
            .ToDictionary(range => range.Key, range => range.Value.Select(SKColor.Parse).ToArray()));
        // The XML is loaded now because a prop takes its attributes from it at once; only its
        // shapes wait.
        Props = [.. Find("Props/", ".svg").Select(path => new Prop(Path.GetFileNameWithoutExtension(path), ReadSvg(path)))];
        // The sort is stable, so settings of equal order stay in path order.
        Settings = [.. Find("Settings/", "/setting.json").Select(ReadSetting).OrderBy(s => s.Order).Select(s => s.Setting)];
        // A portrait's file isn't opened until Portrait first asks for it; an unknown name throws
        // there.
        portraits = Find("Portraits/", ".svg").ToDictionary(
            path => Path.GetFileNameWithoutExtension(path),
            path => new Lazy<Drawing>(() => SvgReader.ReadDrawing(ReadSvg(path))));
    }

    /// <summary>The art that is built into this assembly.</summary>
    public static ArtLibrary BuiltIn => Embedded.Value;

    public ColourRanges Colours { get; }

    public IReadOnlyList<Prop> Props { get; }

    /// <summary>The settings, in the order in which a new player first meets them.</summary>
    public IReadOnlyList<Setting> Settings { get; }

    /// <summary>Reads the art from disk, so that an artist sees a change without a build.</summary>
    public static ArtLibrary FromFolder(string folder) => new(
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(folder, path)),
        name => File.OpenRead(Path.Combine(folder, name)));

    internal static ArtLibrary FromAssembly()
    {
        var assembly = typeof(ArtLibrary).Assembly;
        return new ArtLibrary(assembly.GetManifestResourceNames(), name => assembly.GetManifestResourceStream(name)!);
    }

    internal Drawing Portrait(string name) => portraits[name].Value;

    private IEnumerable<string> Find(string folder, string ending) => files.Keys.Where(
        path => path.StartsWith(folder, StringComparison.Ordinal) && path.EndsWith(ending, StringComparison.Ordinal));

    private (int Order, Setting Setting) ReadSetting(string path)
    {
        // "Settings/harbour/setting.json" gives "harbour".
        var name = path.Split('/')[1];
        var file = ReadJson<SettingFile>(path);
        // The slash after the name keeps "harbour" from also finding "harbour2". Each arrangement
        // keeps a way to load its SVG rather than the XML, since it may have to parse it again.
        var arrangements = Find($"Settings/{name}/", ".svg")
            .Select(svg => new Arrangement(Path.GetFileNameWithoutExtension(svg), () => ReadSvg(svg)));
        var palettes = file.Palettes.Select(palette => palette.ToDictionary(tint => tint.Key, tint => SKColor.Parse(tint.Value)));
        return (file.Order, new Setting(name, [.. arrangements], [.. palettes]));
    }

    private XElement ReadSvg(string path)
    {
        using var stream = files[path]();
        return XElement.Load(stream);
    }

    private T ReadJson<T>(string path)
    {
        using var stream = files[path]();
        // Web options ignore the case of property names, so "order" fills Order. JSON that is just
        // null ends in the exception below.
        return JsonSerializer.Deserialize<T>(stream, JsonSerializerOptions.Web)
            ?? throw new InvalidDataException($"{path} is empty.");
    }

    private sealed record SettingFile(int Order, Dictionary<string, string>[] Palettes);
}
