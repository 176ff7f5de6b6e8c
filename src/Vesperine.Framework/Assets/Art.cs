using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Vesperine.Framework;

/// <summary>
/// The name of a picture that ships with the game: <c>Art.Icons.gift</c> is the file Resources/Art/Icons/gift.svg. Every picture
/// has its field in <c>Art.Names.cs</c>, and the content tests hold the fields and the files to each other, so a picture that is
/// missing or renamed fails there, and code that names it fails to build.
/// </summary>
public sealed partial class Art
{
    private static readonly Lazy<Dictionary<string, Art>> byPath = new(() => Declared(typeof(Art)).ToDictionary(art => art.path));

    private Art(string path) => this.path = path;

    /// <summary>The path under the art folder, without the extension, as the engine's resources take it.</summary>
    public string path { get; }

    /// <summary>
    /// A picture whose name is made at run time, such as the plant of a kind that a table gives. The build refuses it where no
    /// suppression says where the name comes from, and a test goes over the values that each such name is made from.
    /// </summary>
    public static Art? Find(string path) => byPath.Value.GetValueOrDefault(path);

    /// <summary>The same, for a name that must be found: a missing picture is an error.</summary>
    public static Art Named(string path) =>
        byPath.Value.GetValueOrDefault(path) ?? throw new FileNotFoundException($"No such art: {path}");

    [SuppressMessage("ApiDesign", "RS0030", Justification = "The one place that turns a name of Art into its picture.")]
    public Sprite Load() => Resources.Sprite(path);

    public override string ToString() => path;

    private static IEnumerable<Art> Declared(Type folder) =>
        folder.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (Art)field.GetValue(null)!)
            .Concat(folder.GetNestedTypes().SelectMany(Declared));
}
