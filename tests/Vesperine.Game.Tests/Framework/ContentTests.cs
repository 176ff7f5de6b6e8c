using System.Reflection;
using System.Text.RegularExpressions;
using SkiaSharp;
using Vesperine.AppCore;

namespace Vesperine.Game.Tests.Framework;

/// <summary>Checks that whatever the code names is shipped, so that missing content fails here and not before a player.</summary>
public sealed partial class ContentTests : FrameworkTest
{
    private static readonly FieldInfo[] KeyFields = typeof(TextId).GetFields(BindingFlags.Public | BindingFlags.Static);

    private static List<List<string>> TextRows => [.. CsvParser.Parse(Resources.Text("texts")).Skip(1)];

    [Fact]
    public void KeysAndRowsMatchOneToOne()
    {
        var declared = KeyFields.Select(field => field.GetValue(null)!.ToString()!).ToList();
        var rows = TextRows.ConvertAll(row => row[0]);

        Assert.Distinct(rows);
        Assert.Empty(declared.Except(rows));
        Assert.Empty(rows.Except(declared));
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
        var expected = Enumerable.Range(1, PlaceholderCount(row[0])).Select(number => $"{{{number}}}");
        Assert.Equal(1 + Enum.GetValues<Lang>().Length, row.Count);
        Assert.All(row.Skip(1), text =>
        {
            Assert.NotEmpty(text);
            Assert.Equal(expected, Placeholder().Matches(text).Select(match => match.Value).Distinct().Order());
        });
    });

    [Fact]
    public void EveryFontCanDrawEveryText()
    {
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
    public void EverySpriteThatTheCodeNamesExists()
    {
        var art = Resources.Paths.Where(path => path.StartsWith("Art/")).Select(path => path["Art/".Length..]).ToList();
        var named = GameSources().SelectMany(source => SpriteName().Matches(source)).DistinctBy(match => match.Value).ToList();

        // Of a name that is completed at run time, only the part before the first brace can be checked.
        var missing = named
            .Select(match => match.Groups["name"].Value + (match.Groups["whole"].Success ? "." : ""))
            .Where(start => !art.Any(path => path.StartsWith(start, StringComparison.Ordinal)));

        Assert.NotEmpty(named);
        Assert.Equal("", string.Join(' ', missing));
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
            Assert.True(picture.GetPixels().Any(pixel => pixel.A > 0), $"{path} is blank");
        });
    }

    [Fact]
    public void EveryTemplateIsFoundByItsPathAndBuilds()
    {
        Prefabs.Mount(typeof(App).Assembly);
        var templates = typeof(Prefabs).Assembly.GetTypes().Concat(typeof(App).Assembly.GetTypes())
            .Where(type => type.IsDefined(typeof(UsePrefab), inherit: false)).ToList();

        Assert.NotEmpty(templates);
        Assert.All(templates, type => Assert.Equal(type, Prefabs.FindTemplate(Prefabs.GetPath(type))));
        Assert.All(
            templates.Where(type => !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) != null),
            type => Component.Make((Component)Activator.CreateInstance(type)!).Node.RebuildLayout());
        Assert.Empty(Host.Errors);
    }

    private static int PlaceholderCount(string key) => key is [.., '$', var digit] ? digit - '0' : 0;

    private static IEnumerable<string> GameSources()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Join(root.FullName, "Vesperine.slnx")))
        {
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        }

        return Directory.EnumerateFiles(Path.Join(root.FullName, "src", "Vesperine.Game"), "*.cs", SearchOption.AllDirectories)
            .Select(File.ReadAllText);
    }

    [GeneratedRegex(@"\{\d\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("""\b(?:Ui|Resources)\.(?!Text|Find|Open|Prepare)\w+\(\$?"(?<name>[A-Z]\w*/[^"{]*)(?<whole>"(?! \+))?""")]
    private static partial Regex SpriteName();
}
