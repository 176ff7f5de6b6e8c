/*
 * Paints trees, plants, animals, buildings and sky objects from fixed path data onto a Pen's
 * canvas. The caller moves the pen with Pen.At, and a prop then paints from back to front, usually
 * a ground shadow, the body and the fine marks, so the order of calls decides what hides what.
 * Line widths are multiples of pen.Weight, which At divides by the scale, so outlines keep their
 * thickness when a prop is resized. Methods that clip or turn the canvas themselves must restore
 * it before they return, or later props would inherit the change. Bloom and Window are small parts
 * shared by several props.
 */
using SkiaSharp;

namespace Vesperine.World;

/// <summary>
/// The things that stand in a landscape, each drawn about its foot (the bottom centre), y upwards being negative, at its
/// natural size; <see cref="Pen.At"/> places and scales it.
/// </summary>
internal static class Props
{
    private static readonly Color Trunk = Color.Hex("#9A6238"), Wood = Color.Hex("#B97F49"), DarkWood = Color.Hex("#7A4A2A");
    private static readonly Color Cream = Color.Hex("#FFF6E0"), Glass = Color.Hex("#BFE6F5"), Stone = Color.Hex("#C9C1B2");
    private static readonly Color Red = Color.Hex("#D9584A"), Roof = Color.Hex("#C8553F"), Straw = Color.Hex("#EDBE5C");
    /// <summary>
    /// Translucent ink for the small marks on foliage, so that they darken whatever leaf colour
    /// lies below.
    /// </summary>
    private static readonly Color Curl = Pen.Ink.WithAlpha(0.35f);

    /// <summary>
    /// The accent is used only by fruit and blossom trees; the other shapes ignore it.
    /// </summary>
    public static void Tree(Pen pen, TreeShape shape, Color leaves, Color accent)
    {
        switch (shape)
        {
            case TreeShape.Pine:
                pen.Shadow(0, 0, 44);
                pen.Form("M-7 0V-40H7V0Z", Trunk, lit: false);
                pen.Form("M0-200L-30-146L-18-147L-46-100L-30-101L-62-46Q0-36 62-46L30-101L46-100L18-147L30-146Z", leaves);
                pen.Outline("M-14-120Q-4-114 4-118M-26-72Q-10-66 6-72M14-92Q22-88 30-92", Curl, pen.Weight * 0.8f);
                break;
            case TreeShape.Poplar:
                // The narrower shadow matches the slim crown, 34 to each side against 54 for the
                // round tree.
                pen.Shadow(0, 0, 34);
                pen.Form("M-6 0V-50H6V0Z", Trunk, lit: false);
                pen.Form("M0-212C-30-190-36-110-28-64C-22-40 22-40 28-64C36-110 30-190 0-212Z", leaves);
                pen.Outline("M-10-150Q-2-144 6-150M-14-100Q-4-94 6-100M6-124Q12-120 18-124", Curl, pen.Weight * 0.8f);
                break;
            // Takes Round, Fruit and Blossom, and would also take a shape added to the enum
            // without a case of its own.
            default:
                pen.Shadow(0, 0, 54);
                pen.Form("M-10 0L-7-72Q0-80 7-72L10 0Z", Trunk, lit: false);
                pen.Outline("M0-60L-18-86M2-70L16-92", Pen.Ink, pen.Weight * 1.4f);
                // The crown comes after the trunk and branches and covers their upper ends. Pen
                // keeps its light and shade by path data, not by colour, so trees of different
                // leaf colours share them.
                pen.Form(
                    "M-60-92C-80-118-60-158-30-156C-22-190 24-194 36-162C66-164 82-128 64-100C68-74 38-62 16-72" +
                    "C2-58-28-60-38-74C-58-72-72-82-60-92Z", leaves);
                pen.Outline("M-36-118Q-28-126-18-120M8-148Q16-156 26-150M22-104Q30-112 40-106M-16-88Q-8-96 2-90",
                    Curl, pen.Weight * 0.8f);
                if (shape is TreeShape.Fruit or TreeShape.Blossom)
                {
                    // Fruits are larger and outlined; blossoms are small and have no outline.
                    var (radius, outlined) = shape == TreeShape.Fruit ? (6.5f, true) : (4.5f, false);
                    // Pairs of x and y inside the crown, eight dots in all, so the length must
                    // stay even.
                    ReadOnlySpan<float> spots = [-40, -108, -14, -140, 18, -122, 44, -100, -4, -96, 30, -150, -52, -130, 8, -170];
                    for (var i = 0; i < spots.Length; i += 2)
                    {
                        // The index moves by two, so every other dot has the plain accent: (-40,
                        // -108) is plain, while (-14, -140) is blended 45 per cent towards white.
                        pen.Dot(spots[i], spots[i + 1], radius, i % 4 == 0 ? accent : Color.Lerp(accent, Color.White, 0.45f),
                            outlined);
                    }
                }

                break;
        }
    }

    /// <summary>
    /// Without a berry colour the bush stays plain.
    /// </summary>
    public static void Bush(Pen pen, Color leaves, Color? berries = null)
    {
        pen.Shadow(0, 0, 44);
        pen.Form("M-40 0C-52-8-48-30-30-32C-28-52 0-56 8-40C22-54 48-44 42-22C54-18 50 0 38 0Z", leaves);
        pen.Outline("M-24-24Q-18-30-10-26M12-30Q18-36 26-32", Curl, pen.Weight * 0.8f);
        if (berries is { } colour)
        {
            pen.Dot(-22, -14, 4, colour);
            pen.Dot(2, -30, 4, colour);
            pen.Dot(24, -16, 4, colour);
        }
    }

    public static void Flowers(Pen pen, Color bloom, int seed)
    {
        // The three stems end where the heads below are placed, so a change to one needs the same
        // change to the other.
        pen.Outline("M-14 0Q-14-14-16-22M0 0V-30M14 0Q14-12 17-20", Color.Hex("#3E8A2E"), pen.Weight * 0.9f);
        pen.Form("M-4 0Q-18-6-20-16Q-8-14-2-4ZM4 0Q18-6 20-16Q8-14 2-4Z", Color.Hex("#58B038"), lit: false);
        ReadOnlySpan<float> heads = [-16, -22, 0, -31, 17, -20];
        for (var i = 0; i < heads.Length; i += 2)
        {
            // Bit 0 of the seed removes the left head and bit 2 the right, while the middle one
            // stays. Seed 0 gives three blooms, seed 1 drops the left, and seed 5 leaves only the
            // middle; a stem without its head is still drawn.
            if ((seed >> (i / 2) & 1) == 1 && i != 2)
            {
                continue;
            }

            Bloom(pen, heads[i], heads[i + 1], 6.5f, bloom);
        }
    }

    public static void Bloom(Pen pen, float x, float y, float radius, Color petals)
    {
        for (var i = 0; i < 5; i++)
        {
            // The quarter turn back makes the first petal point straight up, since y grows
            // downwards.
            var angle = i * MathF.Tau / 5 - MathF.PI / 2;
            // Petal centres lie 0.75 of the radius out and each petal is 0.55 wide from its
            // centre, so neighbours overlap and the flower reaches 1.3 times the radius: 8.45 for
            // a radius of 6.5.
            pen.Dot(x + MathF.Cos(angle) * radius * 0.75f, y + MathF.Sin(angle) * radius * 0.75f, radius * 0.55f, petals);
        }

        // Painted last to cover the small gap left where the petals meet.
        pen.Dot(x, y, radius * 0.38f, Color.Hex("#F2C14E"), outlined: false);
    }

    public static void Rock(Pen pen)
    {
        pen.Shadow(0, 0, 38);
        // The darker stone goes first so that the lighter one stands in front of it.
        pen.Form("M-4 0C-8-16 6-28 20-24C32-22 38-10 34 0Z", Color.Hex("#B3AB9C"));
        pen.Form("M-34 0C-38-20-22-36-4-34C12-34 22-18 18 0Z", Stone);
    }

    public static void Hay(Pen pen)
    {
        pen.Shadow(0, 0, 42);
        pen.Form("M-38 0C-38-40-22-60 0-60C22-60 38-40 38 0Z", Straw);
        pen.Outline("M-20-40Q-14-36-8-40M6-24Q12-20 18-24M-24-14Q-18-10-12-14M10-48Q14-44 20-48", DarkWood.WithAlpha(0.5f),
            pen.Weight * 0.8f);
    }

    public static void Pumpkin(Pen pen)
    {
        pen.Shadow(0, 0, 28);
        pen.Form("M0-30C-30-34-34 0-12 0H12C34 0 30-34 0-30Z", Color.Hex("#EE8A2E"));
        // Two ribs bow out from the top to the foot and divide the fruit into segments.
        pen.Outline("M0-28Q-8-14 0 0M0-28Q8-14 0 0", Pen.Ink.WithAlpha(0.5f), pen.Weight * 0.8f);
        pen.Outline("M-2-28Q0-38 6-40", Color.Hex("#4E8A2E"), pen.Weight * 1.6f);
    }

    public static void Sheep(Pen pen)
    {
        pen.Shadow(0, 0, 30);
        // The legs go first so that the fleece covers their upper ends; the head follows and
        // overlaps the fleece.
        pen.Outline("M-12 0V-14M-4 0V-12M8 0V-12M16 0V-14", Color.Hex("#4A3A36"), pen.Weight * 1.6f);
        pen.Form("M-22-14C-30-16-30-30-20-32C-18-42-4-44 2-38C10-44 24-40 24-30C32-26 30-12 20-12C14-6 4-8 0-10" +
            "C-6-6-18-8-22-14Z", Color.Hex("#FFFDF6"));
        pen.Form("M20-30C22-38 34-38 36-30C38-22 32-18 27-18C22-18 18-24 20-30Z", Color.Hex("#5A4A46"));
        pen.Form("M22-32Q16-34 16-28Q20-27 23-29Z", Color.Hex("#5A4A46"), lit: false);
        pen.Dot(30, -29, 1.6f, Color.White, outlined: false);
    }

    /// <summary>A beach parasol over a towel.</summary>
    public static void Parasol(Pen pen, Color stripe)
    {
        pen.Shadow(0, 0, 42, 0.14f);
        pen.Form("M-30 0L-22-10H30L22 0Z", Color.Hex("#5AA9D6"), lit: false);
        pen.Outline("M-20-5H20", Color.White, pen.Weight * 1.4f);
        // A wide ink line under a narrower wooden one gives the pole an outline. At a weight of
        // 2.4 the widths are 5.28 and 2.16, which leaves 1.56 of ink on each side.
        pen.Outline("M4 0L-2-70", Pen.Ink, pen.Weight * 2.2f);
        pen.Outline("M4 0L-2-70", Color.Hex("#C98F55"), pen.Weight * 0.9f);
        // This path is Pen's cached copy, shared by later parasols, so it must not be disposed or
        // altered here.
        var dome = Pen.Path("M-42-58Q-40-86-2-88Q36-86 38-58Q28-64 18-60Q8-66-2-62Q-12-66-22-60Q-32-64-42-58Z");
        pen.Flat(dome, Color.Hex("#FFF6E0"));
        pen.Canvas.Save();
        // The stripes are simple shapes that overrun the dome, and the clip trims them to its
        // scalloped edge. It has to end before the outline, half of which lies outside the path.
        pen.Canvas.ClipPath(dome, antialias: true);
        pen.Flat("M-30-90L-18-50H-4L-10-90ZM10-90L8-50H22L30-90Z", stripe);
        pen.Canvas.Restore();
        // A clear fill leaves the stripes visible while Form adds the light, the shade and the
        // outline on top.
        pen.Form(dome, Color.Clear);
        pen.Dot(-2, -89, 2.4f, Color.Hex("#C98F55"));
    }

    public static void Reeds(Pen pen)
    {
        pen.Outline("M-10 0Q-12-30-8-52M0 0V-62M10 0Q12-26 16-44M-18 0Q-24-16-28-24M18 0Q24-14 30-20",
            Color.Hex("#4E8A2E"), pen.Weight * 1.2f);
        // One path holds two closed ovals, centred at (-7.5, -42) and (0, -52), the seed heads of
        // the two tallest stems on the left and in the middle.
        pen.Form("M-11-42a3.5 9 0 1 0 7 0a3.5 9 0 1 0-7 0ZM-3.5-52a3.5 9 0 1 0 7 0a3.5 9 0 1 0-7 0Z", DarkWood, lit: false);
    }

    public static void Fence(Pen pen, float length, Color paint)
    {
        // Posts stand about 34 apart and the step is then stretched or shrunk to fit: a length of
        // 100 gives four posts 33.3 apart. The minimum of two also keeps the division below from
        // having a zero divisor.
        var posts = Math.Max(2, (int)MathF.Round(length / 34) + 1);
        var step = length / (posts - 1);
        foreach (var top in new[] { -30f, -15f })
        {
            // The rail's size depends on the length, so its path is built for this call and
            // disposed here, unlike the cached ones.
            using var rail = Pen.Box(new SKRect(-length / 2 - 4, top, length / 2 + 4, top + 7));
            pen.Form(rail, paint, lit: false);
        }

        for (var i = 0; i < posts; i++)
        {
            // Moving the pen lets one path serve every post, and the placement is undone at the
            // end of each turn of the loop.
            using var at = pen.At(-length / 2 + i * step, 0);
            pen.Form("M-4.5 0V-38L0-44L4.5-38V0Z", paint, lit: false);
        }
    }

    public static void Cottage(Pen pen, Color wall, Color roof)
    {
        pen.Shadow(0, 0, 86);
        // The chimney goes first because the roof covers its base; its top at -148 rises 18 above
        // the ridge at -130.
        pen.Form("M26-104V-148H46V-90Z", Color.Hex("#B86A4B"), lit: false);
        pen.Form("M-60 0V-74H60V0Z", wall);
        // The eaves at -68 hang over the wall's top at -74, so no gap shows between them.
        pen.Form("M-76-68L-42-130H42L76-68Z", roof);
        pen.Outline("M-52-90H52M-62-78H62M-32-110H32", Pen.Ink.WithAlpha(0.3f), pen.Weight * 0.8f);
        pen.Form("M-14 0V-40Q0-54 14-40V0Z", Wood);
        pen.Dot(8, -20, 1.8f, Pen.Ink, outlined: false);
        Window(pen, 36, -50);
        Window(pen, -36, -50);
        pen.Form("M22-24H50V-18H22ZM-50-24H-22V-18H-50Z", DarkWood, lit: false);
        Bloom(pen, 28, -27, 4.5f, Color.Hex("#E2574C"));
        Bloom(pen, 42, -28, 4.5f, Color.Hex("#FFFFFF"));
        Bloom(pen, -42, -27, 4.5f, Color.Hex("#F2C14E"));
        Bloom(pen, -28, -28, 4.5f, Color.Hex("#E2574C"));
    }

    public static void Cabin(Pen pen, Color roof)
    {
        pen.Shadow(0, 0, 84);
        pen.Form("M-36-90V-128H-20V-100Z", Stone, lit: false);
        pen.Form("M-62 0V-70H62V0Z", Color.Hex("#B9763F"));
        pen.Outline("M-62-14H62M-62-28H62M-62-42H62M-62-56H62", DarkWood.WithAlpha(0.55f), pen.Weight * 0.8f);
        // The roof is an open chevron seen from the front, and the gable painted next follows its
        // inner edge exactly.
        pen.Form("M-80-62L0-126L80-62L70-62L0-112L-70-62Z", roof);
        pen.Form("M-70-62L0-112L70-62Z", Color.Hex("#C98F55"), lit: false);
        pen.Form("M-16 0V-44H16V0Z", DarkWood);
        Window(pen, 38, -42);
        pen.Dot(0, -80, 7, Glass);
    }

    public static void Barn(Pen pen)
    {
        pen.Shadow(0, 0, 96);
        pen.Form("M-72 0V-80L-42-114L0-130L42-114L72-80V0Z", Red);
        // The same line twice, wide in ink and then narrow in brown, makes an outlined roof edge.
        pen.Outline("M-82-76L-44-120L0-138L44-120L82-76", Pen.Ink, pen.Weight * 3.4f);
        pen.Outline("M-82-76L-44-120L0-138L44-120L82-76", Color.Hex("#7A4A3A"), pen.Weight * 1.6f);
        pen.Form("M-32 0V-62H32V0Z", Color.Hex("#B54536"));
        pen.Outline("M-32-62L32 0M32-62L-32 0M-32-62H32V0H-32Z", Cream, pen.Weight * 1.6f);
        pen.Form("M-13-102H13V-78H-13Z", Straw, lit: false);
        pen.Outline("M-72-80H72", Cream, pen.Weight * 1.4f);
    }

    public static void Windmill(Pen pen, float turn)
    {
        pen.Shadow(0, 0, 52);
        pen.Form("M-36 0L-22-150H22L36 0Z", Cream);
        pen.Outline("M-34-40H34M-30-90H30", Pen.Ink.WithAlpha(0.25f), pen.Weight * 0.8f);
        pen.Form("M-12 0V-30Q0-42 12-30V0Z", Wood);
        Window(pen, 0, -108, 9);
        pen.Form("M-30-146Q0-196 30-146Z", Roof);
        var saved = pen.Canvas.Save();
        pen.Canvas.Translate(0, -158);
        // The angle is in degrees. At 0 the four sails form an X and at 45 an upright cross; since
        // the sails are alike, 90 looks the same as 0.
        pen.Canvas.RotateDegrees(45 + turn);
        for (var i = 0; i < 4; i++)
        {
            pen.Canvas.RotateDegrees(90);
            // The sails are unlit because their highlight and shade would turn with the canvas and
            // fall on a different side of each one.
            pen.Form("M-3-10L-4-112H4L3-10Z", Wood, lit: false);
            pen.Form("M4-30H24V-110H4Z", Cream.WithAlpha(0.95f), lit: false);
            pen.Outline("M4-56H24M4-83H24M14-30V-110", Pen.Ink.WithAlpha(0.6f), pen.Weight * 0.7f);
        }

        // Undoes the shift and all the turns at once, so the hub is placed in the mill's own
        // coordinates.
        pen.Canvas.RestoreToCount(saved);
        pen.Dot(0, -158, 7, DarkWood);
    }

    public static void Greenhouse(Pen pen)
    {
        pen.Shadow(0, 0, 90);
        pen.Form("M-76 0V-18H76V0Z", Color.Hex("#C8705A"), lit: false);
        pen.Form("M-72-18V-64L0-108L72-64V-18Z", Color.Hex("#CDEFEA").WithAlpha(0.92f));
        // The plants are painted over the pale glass, and the frame then crosses in front of them.
        pen.Dot(-44, -32, 11, Color.Hex("#58B038"), outlined: false);
        pen.Dot(-20, -30, 9, Color.Hex("#6CC04A"), outlined: false);
        pen.Dot(26, -34, 12, Color.Hex("#58B038"), outlined: false);
        pen.Dot(50, -30, 8, Color.Hex("#E2574C"), outlined: false);
        pen.Outline("M-72-64H72M-36-18V-86M0-18V-108M36-18V-86M-72-18V-64L0-108L72-64V-18Z", Cream, pen.Weight * 1.5f);
        // The cream frame has just covered the ink edge of the glass, so the edge is drawn again,
        // narrower, with cream showing on both sides.
        pen.Outline("M-72-18V-64L0-108L72-64V-18Z", Pen.Ink);
        pen.Outline("M-60-72L-46-81M40-84L54-75", Color.White.WithAlpha(0.8f), pen.Weight * 1.2f);
    }

    public static void Lighthouse(Pen pen)
    {
        pen.Shadow(0, 0, 50);
        pen.Form("M-36 0V-14H36V0Z", Stone);
        var tower = Pen.Path("M-28-14L-17-176H17L28-14Z");
        pen.Flat(tower, Cream);
        pen.Canvas.Save();
        // The bands are wider than the tapering tower and the clip cuts them to its slanted sides,
        // as with the parasol.
        pen.Canvas.ClipPath(tower, antialias: true);
        pen.Flat("M-40-50H40V-82H-40ZM-40-114H40V-146H-40Z", Red);
        pen.Canvas.Restore();
        pen.Form(tower, Color.Clear);
        pen.Form("M-10-14V-40Q0-50 10-40V-14Z", Wood);
        pen.Form("M-26-176H26V-184H-26Z", DarkWood, lit: false);
        pen.Form("M-14-184V-208H14V-184Z", Color.Hex("#FFE48A"));
        pen.Outline("M0-184V-208", Pen.Ink, pen.Weight * 0.8f);
        pen.Form("M-19-207L0-230L19-207Z", Red);
    }

    public static void BeachHut(Pen pen, Color stripe)
    {
        pen.Shadow(0, 0, 40);
        var body = Pen.Path("M-30 0V-62H30V0Z");
        pen.Flat(body, Cream);
        // These stripes fit within the straight walls, so no clip is needed.
        pen.Flat("M-20 0V-62H-10V0ZM0 0V-62H10V0ZM20 0V-62H30V0Z", stripe);
        pen.Form(body, Color.Clear);
        pen.Form("M-38-58L0-94L38-58Z", stripe);
        pen.Form("M-11 0V-36H11V0Z", Wood);
    }

    public static void Sailboat(Pen pen, Color sail)
    {
        // The hull reaches 2 below the origin, which is the waterline here, and there is no ground
        // shadow.
        pen.Form("M-34-10H34L24 2H-24Z", Red);
        pen.Outline("M0-10V-70", Pen.Ink, pen.Weight * 1.2f);
        pen.Form("M3-68L30-16H3Z", sail);
        pen.Form("M-3-58L-24-16H-3Z", Cream);
    }

    public static void Cloud(Pen pen, float width)
    {
        // The shape is drawn about 130 wide, so a width of 65 gives a scale of 0.5 and the height
        // shrinks with it.
        var scale = width / 130;
        using var at = pen.At(0, 0, scale);
        pen.Flat("M-62 0C-74-20-46-36-30-26C-22-54 22-56 32-30C50-42 76-22 64 0Z", Color.White.WithAlpha(0.95f));
        pen.Flat("M-58-2C-50-10-36-10-28-6C-10-16 20-14 34-6C46-12 58-10 62-2Z", Color.Hex("#DCEEF7"));
    }

    /// <summary>
    /// Unlike the standing props, this one is centred on the origin, and its glow reaches 1.6 times
    /// the radius in every direction.
    /// </summary>
    public static void Sun(Pen pen, float radius)
    {
        pen.Dot(0, 0, radius * 1.6f, Color.Hex("#FFF3B0").WithAlpha(0.45f), outlined: false);
        pen.Dot(0, 0, radius, Color.Hex("#FFE27A"), outlined: false);
        pen.Dot(-radius * 0.25f, -radius * 0.25f, radius * 0.55f, Color.Hex("#FFF0AE"), outlined: false);
    }

    private static void Window(Pen pen, float x, float y, float half = 12)
    {
        // For a centre of (36, -50) and a half size of 12 this gives "M24 -62H48V-38H24Z". Pen
        // keeps each distinct string it parses, so windows should stay at a few fixed positions
        // within their buildings.
        var box = $"M{F(x - half)} {F(y - half)}H{F(x + half)}V{F(y + half)}H{F(x - half)}Z";
        pen.Form(box, Glass);
        pen.Outline($"M{F(x)} {F(y - half)}V{F(y + half)}M{F(x - half)} {F(y)}H{F(x + half)}", Pen.Ink, pen.Weight * 0.8f);
    }

    /// <summary>
    /// The invariant culture matters because path data reads a comma as a separator: "4,5" would
    /// become two numbers. At most one decimal is kept.
    /// </summary>
    private static string F(float value) => value.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);
}
