using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>
/// The typefaces among the resources. A letter that ours lacks, as in a player's name, is drawn from a font of the system that
/// has it, and where none has it, as a replacement mark: never as nothing.
/// </summary>
public static class Fonts
{
    /// <summary>Our typeface lacks it, so it is drawn as a barred <see cref="RubleStem"/>.</summary>
    internal const string Ruble = "₽", RubleStem = "P";

    /// <summary>Stands, in our typeface, for each character that no font has.</summary>
    internal const string Replacement = "\uFFFD";

    private const float MeasuringSize = 64;

    private static readonly Dictionary<string, SKFont> Loaded = [];
    private static readonly Dictionary<SKTypeface, SKFont> Lent = [];
    private static readonly Dictionary<(string Font, string Letters), SKTypeface?> Lenders = [];

    public static bool HasGlyphs(string font, string text) =>
        Get(font, MeasuringSize).ContainsGlyphs(text.Replace(Ruble, RubleStem));

    /// <summary>The shared font object, set to that size.</summary>
    public static SKFont Get(string font, float size)
    {
        if (!Loaded.TryGetValue(font, out var loaded))
        {
            using var stream = Resources.Open(font) ?? throw new FileNotFoundException($"No such font: {font}");
            using var data = SKData.Create(stream);
            Loaded[font] = loaded = Make(SKTypeface.FromData(data));
        }

        loaded.Size = size;
        return loaded;
    }

    /// <summary>The shared font object of a typeface that lends letters, set to that size.</summary>
    internal static SKFont Get(SKTypeface typeface, float size)
    {
        if (!Lent.TryGetValue(typeface, out var lent))
        {
            Lent[typeface] = lent = Make(typeface);
        }

        lent.Size = size;
        return lent;
    }

    /// <summary>The width at size 1. Without hinting, widths are in proportion to the size.</summary>
    internal static float Measure(string font, string text)
    {
        var own = Get(font, MeasuringSize);
        var drawn = text.Replace(Ruble, RubleStem);
        return own.ContainsGlyphs(drawn)
            ? own.MeasureText(drawn) / MeasuringSize
            : Runs(font, text).Sum(run => Measure(font, run));
    }

    /// <summary>The width at size 1 in our typeface alone, for text that is drawn in it alone.</summary>
    internal static float MeasureOwn(string font, string text) =>
        Get(font, MeasuringSize).MeasureText(text == Ruble ? RubleStem : text) / MeasuringSize;

    /// <summary>The width of a run at size 1.</summary>
    internal static float Measure(string font, Run run) => run switch
    {
        { Missing: true } => Get(font, MeasuringSize).MeasureText(MarksFor(run.Text)) / MeasuringSize,
        { Face: { } face } => Get(face, MeasuringSize).MeasureText(run.Text) / MeasuringSize,
        _ => Get(font, MeasuringSize).MeasureText(run.Text.Replace(Ruble, RubleStem)) / MeasuringSize,
    };

    /// <summary>
    /// Cuts a text into runs by the typeface that draws them. A text that ours has whole is one run, as it is; in any other,
    /// characters that are invisible by nature, such as joiners and variation selectors, are left out of the runs of letters.
    /// Each character that ours lacks is looked up once.
    /// </summary>
    internal static List<Run> Runs(string font, string text)
    {
        var own = Get(font, MeasuringSize);
        if (own.ContainsGlyphs(text.Replace(Ruble, RubleStem)))
        {
            return [new Run(text)];
        }

        List<Run> runs = [];
        var letters = new StringBuilder();
        var characters = StringInfo.GetTextElementEnumerator(text);
        while (characters.MoveNext())
        {
            var character = characters.GetTextElement();
            var visible = Visible(character);
            if (visible.Length == 0)
            {
                continue;
            }

            var run = own.ContainsGlyphs(visible.Replace(Ruble, RubleStem)) ? new Run(visible)
                : Lender(font, visible) is { } face ? new Run(visible, face)
                : new Run(character, Missing: true);
            if (runs.Count > 0 && runs[^1] is var last && (last.Face, last.Missing) == (run.Face, run.Missing))
            {
                letters.Append(run.Text);
            }
            else
            {
                Close();
                runs.Add(run);
                letters.Append(run.Text);
            }
        }

        Close();
        return runs;

        void Close()
        {
            if (runs.Count > 0)
            {
                runs[^1] = runs[^1] with { Text = letters.ToString() };
            }

            letters.Clear();
        }
    }

    /// <summary>The replacement marks that stand for characters that no font has, one for each.</summary>
    internal static string MarksFor(string text) =>
        string.Concat(Enumerable.Repeat(Replacement, new StringInfo(text).LengthInTextElements));

    private static SKFont Make(SKTypeface typeface) => new(typeface)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };

    private static SKTypeface? Lender(string font, string letters)
    {
        if (!Lenders.TryGetValue((font, letters), out var lender))
        {
            Lenders[(font, letters)] = lender = SystemFonts.Lender(letters, Get(font, MeasuringSize).Typeface.FontStyle.Weight);
        }

        return lender;
    }

    private static string Visible(string character)
    {
        if (!character.EnumerateRunes().Any(IsInvisible))
        {
            return character;
        }

        var visible = new StringBuilder();
        foreach (var rune in character.EnumerateRunes().Where(rune => !IsInvisible(rune)))
        {
            visible.Append(rune.ToString());
        }

        return visible.ToString();
    }

    // Joiners, marks of direction, variation selectors and tags, which a font that lacks them would draw as a box.
    private static bool IsInvisible(Rune rune) => rune.Value is 0x034F or (>= 0x180B and <= 0x180F) or (>= 0x200B and <= 0x200F)
        or (>= 0x202A and <= 0x202E) or (>= 0x2060 and <= 0x206F) or (>= 0xFE00 and <= 0xFE0F) or 0xFEFF
        or (>= 0xE0000 and <= 0xE0FFF);

    /// <summary>
    /// A stretch of text drawn from one typeface: ours, or <see cref="Face"/>, a font of the system that has letters that ours
    /// lacks. <see cref="Missing"/> marks characters that no font has.
    /// </summary>
    internal readonly record struct Run(string Text, SKTypeface? Face = null, bool Missing = false);
}
