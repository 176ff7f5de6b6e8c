using System.Diagnostics.CodeAnalysis;

namespace Vesperine.Framework;

/// <summary>The colours, type and spacing of the whole game.</summary>
public static class Theme
{
    public const float Gap = 16, SmallGap = 8, Margin = 20;
    public const float Radius = 18, Stroke = 2.5f, Lip = 6, ButtonHeight = 72;
    public const float SmallSize = 19, BodySize = 25, HeadingSize = 30, TitleSize = 36;

    /// <summary>How small a player's name may shrink on a screen of the design's size and still be read.</summary>
    public const float SmallestNameSize = 12;

    public const string BoldFont = "Fonts/OpenSans-Bold.ttf", HeavyFont = "Fonts/OpenSans-ExtraBold.ttf";

    public static readonly Color Ink = Color.Hex("#4A2C1D"), SoftInk = Color.Hex("#8A6240");
    public static readonly Color Cream = Color.Hex("#FFF6E0"), Parchment = Color.Hex("#F6E3BC"), Sand = Color.Hex("#E9D2A3");
    public static readonly Color Wood = Color.Hex("#B97F49"), Gold = Color.Hex("#F2C14E"), Red = Color.Hex("#E2574C");
    public static readonly Color Green = Color.Hex("#58B038"), Blue = Color.Hex("#5AA9D6"), Violet = Color.Hex("#9B6BC3");
    public static readonly Color Dusk = Color.Hex("#35616F"), Night = Color.Hex("#1F3C4A"), Shadow = Color.Hex("#10232C59");

    /// <summary>Dark text, for paper.</summary>
    public static readonly TextStyle Body = new(BoldFont, BodySize, Ink) { InlineSprites = InlineSprite };

    public static readonly TextStyle Heading = Body with { Font = HeavyFont, Size = HeadingSize };

    /// <summary>Cream text in a dark outline, legible on anything.</summary>
    public static readonly TextStyle Outlined = Heading with { Color = Cream, Outline = 0.1f, OutlineColor = Ink };

    /// <summary>A sprite tag names one of the icons, or a sprite by its path.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A text names its sprites; the content tests look up every tag.")]
    private static Sprite? InlineSprite(string name) => name switch
    {
        "0" or "gold_single" => Art.Icons.coin.Load(),
        "gold_many" => Art.Icons.coins.Load(),
        _ => (Art.Find($"Icons/{name}") ?? Art.Find(name))?.Load(),
    };
}
