using System.Text;
using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>
/// The fonts of the system, which lend the letters that ours lack. The drawing library's font manager is asked first; on Linux,
/// where the library is built without fontconfig, it knows no font, so the font folders are read too, once, when a text first
/// needs a letter.
/// </summary>
internal static class SystemFonts
{
    private static readonly string[] Extensions = [".ttf", ".otf", ".ttc", ".otc"];
    private static readonly EnumerationOptions Recursively = new() { RecurseSubdirectories = true, IgnoreInaccessible = true };
    private static readonly Dictionary<int, SKFont[]> ByLikeness = [];
    private static List<SKFont>? faces;

    /// <summary>
    /// The typeface that has all these letters and looks most like ours, of that weight; null where none has them.
    /// </summary>
    public static SKTypeface? Lender(string letters, int weight)
    {
        if (Matched(letters, weight) is { } matched)
        {
            return matched;
        }

        if (!ByLikeness.TryGetValue(weight, out var ordered))
        {
            ByLikeness[weight] = ordered = InOrderOfLikeness(weight);
        }

        return ordered.FirstOrDefault(font => font.ContainsGlyphs(letters))?.Typeface;
    }

    private static SKTypeface? Matched(string letters, int weight)
    {
        Rune.DecodeFromUtf16(letters, out var first, out _);
        var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        if (SKFontManager.Default.MatchCharacter(null, style, null, first.Value) is not { } face)
        {
            return null;
        }

        // Left undisposed either way: the manager may hand out the same typeface again.
        using var font = new SKFont(face);
        return font.ContainsGlyphs(letters) ? face : null;
    }

    // A sans face goes best with ours, then one of normal width, then one near in weight. The names settle the rest, so that a
    // letter comes from the same font in every run.
    private static SKFont[] InOrderOfLikeness(int weight) =>
    [
        .. Faces()
            .OrderBy(font => font.Typeface.IsFixedPitch)
            .ThenBy(font => !font.Typeface.FamilyName.Contains("Sans", StringComparison.OrdinalIgnoreCase))
            .ThenBy(font => Math.Abs(font.Typeface.FontStyle.Width - (int)SKFontStyleWidth.Normal))
            .ThenBy(font => Math.Abs(font.Typeface.FontStyle.Weight - weight))
            .ThenBy(font => font.Typeface.FamilyName, StringComparer.Ordinal),
    ];

    /// <summary>The upright faces in the font folders, in the order of their files' paths.</summary>
    private static List<SKFont> Faces()
    {
        if (faces is not null)
        {
            return faces;
        }

        faces = [];
        foreach (var path in Folders().SelectMany(Files).Distinct().Order(StringComparer.Ordinal))
        {
            // Mapped, not read: a face reads from its file only the tables that it needs.
            using var data = SKData.Create(path);
            for (var index = 0; data is not null && SKTypeface.FromData(data, index) is { } face; index++)
            {
                if (face.FontStyle.Slant == SKFontStyleSlant.Upright && face.GlyphCount > 0)
                {
                    faces.Add(new SKFont(face));
                }
                else
                {
                    face.Dispose();
                }
            }
        }

        return faces;
    }

    private static IEnumerable<string> Files(string folder)
    {
        try
        {
            return Directory.Exists(folder)
                ? [.. Directory.EnumerateFiles(folder, "*", Recursively).Where(IsFont)]
                : [];
        }
        catch (IOException)
        {
            return [];
        }
    }

    private static bool IsFont(string path) => Extensions.Contains(Path.GetExtension(path).ToLowerInvariant());

    /// <summary>Where Windows, macOS and the desktops of Linux keep fonts, for all and for the user.</summary>
    private static IEnumerable<string> Folders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } set
            ? set
            : Path.Combine(home, ".local", "share");
        var dataDirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS") is { Length: > 0 } dirs
            ? dirs.Split(':')
            : ["/usr/local/share", "/usr/share"];
        string[] folders =
        [
            Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
            Path.Combine(home, ".fonts"),
            .. ((string[])[dataHome, .. dataDirs]).Select(dir => Path.Combine(dir, "fonts")),
            "/System/Library/Fonts",
            "/Library/Fonts",
            Path.Combine(home, "Library", "Fonts"),
        ];
        return folders.Where(Path.IsPathRooted).Distinct();
    }
}
