/*
 * Compares what the code declares with the resources that ship: text keys, translations, fonts,
 * art and prefab templates. Reflection lists the declared side, and the CSV table and the resource
 * paths give the other. Names are compared in both directions, so a leftover file or row fails
 * just as a missing one does. The helpers at the end hold the naming rules that link a key or path
 * to its field.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using SkiaSharp;
using Vesperine.AppCore;

namespace Vesperine.Game.Tests.Framework;

/// <summary>Checks that whatever the code names is shipped, so that missing content fails here and not before a player.</summary>
public sealed partial class ContentTests : FrameworkTest
{
    private static readonly FieldInfo[] KeyFields = typeof(TextId).GetFields(BindingFlags.Public | BindingFlags.Static);

    /// <summary>
    /// Parsed anew at each access, without the header row. Cell 0 is the key, and one cell for each
    /// language follows.
    /// </summary>
    private static List<List<string>> TextRows => [.. CsvParser.Parse(Resources.Text("texts")).Skip(1)];

    [Fact]
    public void KeysAndRowsMatchOneToOne()
    {
        var declared = KeyFields.Select(field => field.GetValue(null)!.ToString()!).ToList();
        var rows = TextRows.ConvertAll(row => row[0]);

        // Except works on sets and would hide a repeated key, hence the separate check for
        // duplicates.
        Assert.Distinct(rows);
        Assert.Empty(declared.Except(rows));
        Assert.Empty(rows.Except(declared));
        // The key "a.b$2" needs a field a_b of type TextId2; without a "$" suffix the type is
        // TextId0.
        Assert.All(KeyFields, field =>
        {
            var key = field.GetValue(null)!.ToString()!;
            Assert.Equal(key.Split('$')[0].Replace('.', '_'), field.Name);
            Assert.Equal($"TextId{PlaceholderCount(key)}", field.FieldType.Name);
        });
    }

    [Fact]
    public void EveryTextIsTranslatedWithItsPlaceholders() => Assert.All(TextRows, row =>
    {
        // The braces are doubled to escape them, so number 1 gives "{1}".
        var expected = Enumerable.Range(1, PlaceholderCount(row[0])).Select(number => $"{{{number}}}");
        Assert.Equal(1 + Enum.GetValues<Lang>().Length, row.Count);
        Assert.All(row.Skip(1), text =>
        {
            Assert.NotEmpty(text);
            // Distinct and Order let a translation repeat placeholders or change their order, but
            // not drop or add one.
            Assert.Equal(expected, Placeholder().Matches(text).Select(match => match.Value).Distinct().Order());
        });
    });

    [Fact]
    public void EveryFontCanDrawEveryText()
    {
        // Runes are whole code points, so a character stored as two chars is looked up once and
        // not as two halves.
        var characters = TextRows.SelectMany(row => string.Concat(row).EnumerateRunes()).Distinct().ToList();
        var fonts = Resources.Paths.Where(path => path.StartsWith("Fonts/")).ToList();

        Assert.NotEmpty(fonts);
        Assert.All(fonts, path =>
        {
            using var typeface = SKTypeface.FromStream(Resources.Open(path));
            using var font = new SKFont(typeface);
            Assert.DoesNotContain(characters, character => !font.ContainsGlyph(character.Value));
        });
    }

    [Fact]
    public void ArtNamesAndFilesMatchOneToOne()
    {
        // The extension is cut off, so two files that differ only by it become duplicates and fail
        // below.
        var files = Resources.Paths.Where(path => path.StartsWith("Art/"))
            .Select(path => Path.ChangeExtension(path, null)["Art/".Length..]).ToList();
        var declared = ArtFields(typeof(Art)).ToList();
        var names = declared.ConvertAll(entry => entry.art.path);

        Assert.Distinct(files);
        Assert.Distinct(names);
        Assert.Empty(names.Except(files));
        Assert.Empty(files.Except(names));
        Assert.All(declared, entry => Assert.Equal(ArtFieldFor(entry.art.path), entry.field));
        Assert.All(declared, entry => Assert.Same(entry.art, Art.Find(entry.art.path)));
    }

    [Fact]
    public void EverySpriteThatATextShowsIsArt()
    {
        var tags = TextRows.SelectMany(row => row.Skip(1)).SelectMany(text => SpriteTag().Matches(text))
            .Select(tag => tag.Groups[1].Value).Distinct().ToList();

        // Assert.All passes on an empty list, so a tag pattern that stopped matching would go
        // unnoticed without this.
        Assert.NotEmpty(tags);
        Assert.All(tags, tag => Assert.NotNull(Theme.Body.InlineSprites(tag)));
    }

    [Fact]
    public void EveryDrawingShowsSomething()
    {
        const int side = 32;
        var drawings = Resources.Paths.Where(path => path.StartsWith("Art/") && path.EndsWith(".svg")).ToList();

        Assert.All(drawings, path =>
        {
            var sprite = Sprite.FromSvg(Resources.Text(path), path);
            using var picture = Texture.Render(
                side, side, canvas => sprite.Draw(canvas, new Rect(Vector2.Zero, new Vector2(side))));
            // One pixel that is not fully transparent is enough at 32 x 32.
            Assert.True(picture.GetPixels().Any(pixel => pixel.A > 0), $"{path} is blank");
        });
    }

    [Fact]
    public void EveryTemplateIsFoundByItsPathAndBuilds()
    {
        Prefabs.Mount(typeof(App).Assembly);
        // Only types that carry the attribute themselves count, because a subclass does not
        // inherit it here.
        var templates = typeof(Prefabs).Assembly.GetTypes().Concat(typeof(App).Assembly.GetTypes())
            .Where(type => type.IsDefined(typeof(UsePrefab), inherit: false)).ToList();

        Assert.NotEmpty(templates);
        Assert.All(templates, type => Assert.Equal(type, Prefabs.FindTemplate(Prefabs.GetPath(type))));
        // Abstract templates and those without a public parameterless constructor are only looked
        // up; the others are built and laid out, and errors logged on the way fail the last check.
        Assert.All(
            templates.Where(type => !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null),
            type => Component.Make((Component)Activator.CreateInstance(type)!).Node.RebuildLayout());
        Assert.Empty(Host.Errors);
    }

    /// <summary>
    /// Reads one digit after a "$" that stands second to last: "a$2" gives 2 and "a" gives 0.
    /// "a$12" would give 0 as well, so a key can announce nine placeholders at most.
    /// </summary>
    private static int PlaceholderCount(string key) => key is [.., '$', var digit] ? digit - '0' : 0;

    /// <summary>Each picture's field, as code names it: <c>Art.World.Plants.AppleTree.growing</c>.</summary>
    private static IEnumerable<(string field, Art art)> ArtFields(Type folder)
    {
        // Cuts off the namespace with its dot and turns the "+" of nested types into a dot, so
        // Art+World becomes "Art.World".
        var className = folder.FullName![(typeof(Art).Namespace!.Length + 1)..].Replace('+', '.');
        return folder.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => ($"{className}.{field.Name}", (Art)field.GetValue(null)!))
            .Concat(folder.GetNestedTypes().SelectMany(ArtFields));
    }

    /// <summary>A folder is a class named in PascalCase; a file is a field with "_" for "-", and "_" before a digit.</summary>
    private static string ArtFieldFor(string path)
    {
        // For example, "world/apple-tree/2-big" becomes "Art.World.AppleTree._2_big". A folder
        // name must not contain an empty word, as with two hyphens in a row, because word[0] would
        // throw.
        var parts = path.Split('/');
        var folders = parts[..^1]
            .Select(folder => string.Concat(folder.Split('-', '_').Select(word => char.ToUpperInvariant(word[0]) + word[1..])));
        var file = parts[^1].Replace('-', '_');
        return string.Join('.', ["Art", .. folders, char.IsAsciiDigit(file[0]) ? "_" + file : file]);
    }

    /// <summary>
    /// One digit only, in step with PlaceholderCount.
    /// </summary>
    [GeneratedRegex(@"\{\d\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("<sprite=([^>]+)>")]
    private static partial Regex SpriteTag();
}
