/*
 * Turns the composed lists into pictures. Build cuts the width into slices and gives each a sprite
 * whose callback scales the canvas to world units and calls Paint. Paint works from back to front,
 * from sky to the things along the path, and each layer hides the lower edge of the one behind it,
 * so the order of its steps matters. It reads the ridges and lists without changing them, so
 * Compose must have filled them first. Neighbouring slices are painted separately, so shapes must
 * depend on world position and not on where a slice begins.
 */
using SkiaSharp;

namespace Vesperine.World;

public sealed partial class RegionLandscape
{
    // A landscape is shown in slices, so only what is near the screen is rasterised, a slice at a time.
    private const float SliceWidth = 320;
    /// <summary>
    /// Heights in world units, with y growing downwards. A ridge swings above and below its base by
    /// its own height, so the inland mid ridge, 20 high around MidY, stays between 272 and 312. The
    /// depths used in Paint rest on these ranges.
    /// </summary>
    private const float HorizonY = 274, FarY = 236, MidY = 292, NearY = 330, LakeY = 302;

    private readonly List<Decor> decor = [];
    private readonly List<Decor> hillDecor = [];
    private readonly List<Cloud> clouds = [];
    private readonly List<Vector3> birds = [];
    /// <summary>
    /// X is the field's left side, Y its width and Z the index of its tone, 0 to 2, kept as a float
    /// and cast back when painted.
    /// </summary>
    private readonly List<Vector3> fields = [];
    private readonly List<Peak> peaks = [];
    /// <summary>
    /// Y is the offset from the path's centre line at X, not a height on the map, and Z is the
    /// radius.
    /// </summary>
    private readonly List<Vector3> pebbles = [];
    private readonly List<Pond> ponds = [];
    private readonly List<Vector2> tufts = [];
    private float sunX;
    /// <summary>
    /// Until Compose assigns these, their wave lengths are zero and At gives NaN, so nothing can be
    /// placed or painted by them before then.
    /// </summary>
    private Ridge far, mid, near;

    private enum Kind
    {
        Tree,
        Building,
        Bush,
        Flowers,
        Rock,
        Hay,
        Pumpkin,
        Sheep,
        Parasol,
        Reeds,
        Fence,
        Boat,
    }

    public Node Build()
    {
        var root = new Node("Landscape").At(Anchor.TopLeft).Sized(Width, Height);
        for (var (x, i) = (0f, 0); x < Width; (x, i) = (x + SliceWidth, i + 1))
        {
            // The rectangle is declared inside the loop body, so each callback captures its own.
            // Capturing x instead would leave all the callbacks reading the value it has when the
            // loop ends. The last slice is narrower if the width is no multiple of 320.
            var slice = new Rect(x, 0, MathF.Min(SliceWidth, Width - x), Height);
            var sprite = Sprite.Painted($"landscape-{regionId}-{i}", (canvas, size) =>
            {
                canvas.Scale(size.X / slice.Width, size.Y / slice.Height);
                Paint(canvas, slice);
            });
            root.AddChild(new Node($"slice{i}").At(Anchor.TopLeft, slice.X, 0).Sized(slice.Width, Height))
                .Add(new Image { Sprite = sprite, Fit = ImageFit.Stretch });
        }

        return root;
    }

    /// <summary>Draws the part of the landscape inside a rectangle of world units, with that rectangle's corner at the origin.</summary>
    internal void Paint(SKCanvas canvas, Rect view)
    {
        // The long lines are cut to the view, on a fixed grid of points, so that neighbouring slices meet exactly.
        float from = view.X - 40, to = view.Right + 40;
        // Each fill must reach below the lowest point of the layer in front, or a gap would show.
        // The far hills go down to 352 while the inland mid ridge dips to 312 at most, and the mid
        // hills go to 420 while the near ridge dips to 372 at most, beside a lake.
        using var farPath = far.Fill(from, to, MidY + 60);
        using var midPath = mid.Fill(from, to, NearY + 90);
        using var nearPath = near.Fill(from, to, 730);
        using var nearEdge = near.Edge(from, to);
        using var pathLine = PathLine(from, to);
        using var pen = new Pen(canvas);
        canvas.Save();
        canvas.ClipRect(new SKRect(0, 0, view.Width, view.Height));
        canvas.Translate(-view.X, -view.Y);
        // An item is painted into each slice whose widened view holds its X, and the clip keeps
        // that slice's share of it. Whatever is chosen by this test must therefore reach no more
        // than 320 sideways from its X, or it would be cut off at a slice's border.
        float left = view.X - 320, right = view.Right + 320;
        bool Near(float x) => x > left && x < right;

        using (var sky = Pen.Box(new SKRect(view.X - 1, 0, view.Right + 1, MidY + 20)))
        {
            pen.Graded(sky, theme.SkyTop, theme.SkyBottom);
        }

        if (Near(sunX))
        {
            using var at = pen.At(sunX, 96);
            Props.Sun(pen, 42);
        }

        foreach (var cloud in clouds.Where(cloud => Near(cloud.X)))
        {
            using var at = pen.At(cloud.X, cloud.Y);
            Props.Cloud(pen, cloud.Width);
        }

        foreach (var bird in birds.Where(bird => Near(bird.X)))
        {
            using var at = pen.At(bird.X, bird.Y, bird.Z);
            // Dividing by the bird's scale cancels the scaling set up by At, so small and large
            // birds have lines of the same thickness.
            pen.Outline("M-9-2Q-5-7 0 0Q5-7 9-2", Pen.Ink.WithAlpha(0.7f), 2.2f / bird.Z);
        }

        PaintMountains(pen, left, right);

        if (theme.WaterKind == Water.Sea)
        {
            PaintSea(pen, view, left, right);
        }
        else
        {
            pen.Flat(farPath, theme.FarHill);
            pen.Outline(farPath, Pen.Ink.WithAlpha(0.25f), 2);
        }

        pen.Flat(midPath, theme.MidHill);
        if (theme.HasRows)
        {
            PaintRows(pen, midPath, left, right);
        }
        else
        {
            PaintFields(pen, midPath, left, right);
        }

        // The outline follows the rows and fields, which would otherwise cover its inner half. The
        // path is closed, but its sides lie outside the clip and its bottom, at 420, is later
        // covered by the ground.
        pen.Outline(midPath, Pen.Ink.WithAlpha(0.45f), 2.2f);
        // Boats and reeds sit on the lake, which lies in front of the hills.
        static bool OnWater(Decor item) => item.Kind is Kind.Boat or Kind.Reeds;
        // By a lake, boats and reeds wait until the water is painted, since PaintLake fills from
        // LakeY down and would cover them. The hill trees go before it, so the water hides
        // whatever part of them lies below that line.
        var onLake = theme.WaterKind == Water.Lake;
        foreach (var item in hillDecor.Where(item => Near(item.X) && !(onLake && OnWater(item))))
        {
            Draw(pen, item);
        }

        if (onLake)
        {
            PaintLake(pen, view);
            foreach (var item in hillDecor.Where(item => Near(item.X) && OnWater(item)))
            {
                Draw(pen, item);
            }
        }

        pen.Graded(nearPath, theme.Ground, theme.GroundLow);
        pen.Outline(nearEdge, Pen.Ink.WithAlpha(0.8f), 2.4f);
        PaintTufts(pen, left, right);
        foreach (var pond in ponds.Where(pond => Near(pond.X)))
        {
            PaintPond(pen, pond);
        }

        PaintPath(pen, pathLine, left, right);
        foreach (var item in decor.Where(item => Near(item.X)))
        {
            Draw(pen, item);
        }

        canvas.Restore();
    }

    private void Draw(Pen pen, Decor item)
    {
        using var at = pen.At(item.X, item.Y, item.Scale, item.Mirrored);
        switch (item.Kind)
        {
            case Kind.Tree:
                var shape = (TreeShape)item.Variant;
                var leaves = shape == TreeShape.Pine ? theme.PineLeaves : theme.Leaves[item.Tint % theme.Leaves.Count];
                // A blossom tree that draws the last leaf colour is changed to a round one. The
                // accent is chosen after this, so such a tree gets a fruit colour instead of
                // white. With three leaf colours, tints 2, 5, 8, 11 and 14 are changed. The
                // remainders need palettes with at least one colour.
                if (shape == TreeShape.Blossom && item.Tint % theme.Leaves.Count == theme.Leaves.Count - 1)
                {
                    shape = TreeShape.Round;
                }

                var accent = shape == TreeShape.Blossom ? Color.White : theme.Fruit[item.Tint % theme.Fruit.Count];
                Props.Tree(pen, shape, leaves, accent);
                break;
            case Kind.Building:
                DrawBuilding(pen, (Building)item.Variant, item.Tint);
                break;
            case Kind.Bush:
                Props.Bush(pen, theme.Bushes[item.Tint % theme.Bushes.Count],
                    item.Variant % 3 == 0 ? theme.Flowers[item.Tint % theme.Flowers.Count] : null);
                break;
            case Kind.Flowers:
                Props.Flowers(pen, theme.Flowers[item.Tint % theme.Flowers.Count], item.Variant);
                break;
            case Kind.Rock:
                Props.Rock(pen);
                break;
            case Kind.Hay:
                Props.Hay(pen);
                break;
            case Kind.Pumpkin:
                Props.Pumpkin(pen);
                break;
            case Kind.Sheep:
                Props.Sheep(pen);
                break;
            case Kind.Parasol:
                Props.Parasol(pen, theme.Flowers[item.Tint % theme.Flowers.Count] == Color.White ? Color.Hex("#E2574C")
                    : theme.Flowers[item.Tint % theme.Flowers.Count]);
                break;
            case Kind.Reeds:
                Props.Reeds(pen);
                break;
            case Kind.Fence:
                Props.Fence(pen, item.Length, item.Tint % 2 == 0 ? Color.Hex("#FFF6E0") : Color.Hex("#C98F55"));
                break;
            case Kind.Boat:
                Props.Sailboat(pen, item.Tint % 2 == 0 ? Color.White : Color.Hex("#F2C14E"));
                break;
        }
    }

    private void DrawBuilding(Pen pen, Building building, int tint)
    {
        // One tint picks both wall and roof, so a cottage has four fixed pairings and not sixteen:
        // tint 1 gives the second wall with the second roof. Changing the order of either list
        // changes the pairs.
        Color[] walls = [Color.Hex("#FFF6E0"), Color.Hex("#F6E3B4"), Color.Hex("#F3D6C6"), Color.Hex("#E8EEF0")];
        Color[] roofs = [Color.Hex("#C8553F"), Color.Hex("#5A8FC7"), Color.Hex("#8A5A9E"), Color.Hex("#4E9A55")];
        switch (building)
        {
            case Building.Windmill:
                Props.Windmill(pen, 0);
                break;
            case Building.Barn:
                Props.Barn(pen);
                break;
            case Building.Greenhouse:
                Props.Greenhouse(pen);
                break;
            case Building.Lighthouse:
                Props.Lighthouse(pen);
                break;
            case Building.BeachHut:
                Props.BeachHut(pen, roofs[tint % roofs.Length]);
                break;
            case Building.Cabin:
                Props.Cabin(pen, roofs[tint % roofs.Length]);
                break;
            default:
                Props.Cottage(pen, walls[tint % walls.Length], roofs[tint % roofs.Length]);
                break;
        }
    }

    private SKPath PathLine(float from, float to) => SampledLine(from, to, 10, PathY);

    // A line through points on a fixed grid, from before one end to past the other, so that neighbouring slices meet exactly.
    private static SKPath SampledLine(float from, float to, float step, Func<float, float> heightAt)
    {
        using var line = new SKPathBuilder();
        // Floor rounds down for negative positions too, so the line starts at or before the wanted
        // end. From -40 with a step of 12 it starts at -48, where cutting off the fraction would
        // give -36 and leave a piece missing.
        var x = MathF.Floor(from / step) * step;
        line.MoveTo(x, heightAt(x));
        for (x += step; x < to + step; x += step)
        {
            line.LineTo(x, heightAt(x));
        }

        return line.Detach();
    }

    private void PaintMountains(Pen pen, float left, float right)
    {
        var rock = Color.Lerp(theme.FarHill, theme.SkyTop, 0.3f);
        var shade = Color.Lerp(rock, Color.Hex("#5A5A8A"), 0.25f);
        foreach (var peak in peaks)
        {
            if (peak.Right < left || peak.Left > right)
            {
                continue;
            }

            float x = peak.X, y = peak.Y, foot = FarY + 40;
            var face = $"M{F(peak.Left)} {F(foot)}L{F(x)} {F(y)}L{F(peak.Right)} {F(foot)}Z";
            using var body = SKPath.ParseSvgPathData(face);
            pen.Flat(body, rock);
            using var side = SKPath.ParseSvgPathData(
                $"M{F(x)} {F(y)}L{F(peak.Right)} {F(foot)}H{F(x + (peak.Right - x) * 0.25f)}L{F(x + 8)} {F(y + 50)}Z");
            pen.Flat(side, shade);
            // The same 0.22 is used across and down, so the cap's outer corners lie exactly on the
            // slopes. A summit at 100 over a foot at 276, with a half width of 200, puts them 44
            // to the side and 38.7 down.
            var capLeft = x - (x - peak.Left) * 0.22f;
            var capRight = x + (peak.Right - x) * 0.22f;
            var capY = y + (foot - y) * 0.22f;
            using var cap = SKPath.ParseSvgPathData(
                $"M{F(capLeft)} {F(capY)}L{F(x)} {F(y)}L{F(capRight)} {F(capY)}L{F(x + 10)} {F(capY - 6)}L{F(x)} {F(capY + 4)}" +
                $"L{F(x - 10)} {F(capY - 5)}Z");
            pen.Flat(cap, Color.Hex("#F7F9FC"));
            pen.Outline(body, Pen.Ink.WithAlpha(0.3f), 2);
        }
    }

    private void PaintSea(Pen pen, Rect view, float left, float right)
    {
        using var sea = Pen.Box(new SKRect(view.X - 1, HorizonY, view.Right + 1, NearY + 90));
        pen.Graded(sea, Color.Lerp(theme.WaterColour, theme.SkyBottom, 0.35f), theme.WaterColour);
        pen.Stroke($"M{F(view.X - 1)} {F(HorizonY)}H{F(view.Right + 1)}", Pen.Ink.WithAlpha(0.3f), 1.6f);
        // Each slice starts the same sequence again and walks the whole width, so an island has
        // the same place in each slice that shows it. A draw made inside the test below would
        // depend on the view and break that.
        var random = SceneryRandom.For(regionId, 7);
        for (var x = random.Range(0, 400); x < Width; x += random.Range(900, 1600))
        {
            if (x > left && x < right)
            {
                var island = $"M{F(x - 90)} {F(HorizonY)}Q{F(x - 40)} {F(HorizonY - 34)} {F(x + 10)} {F(HorizonY - 20)}" +
                    $"Q{F(x + 60)} {F(HorizonY - 30)} {F(x + 100)} {F(HorizonY)}Z";
                using var path = SKPath.ParseSvgPathData(island);
                pen.Flat(path, theme.FarHill);
                pen.Outline(path, Pen.Ink.WithAlpha(0.25f), 1.6f);
            }
        }

        // Subtracting the remainder ties the waves to a world grid of 90, shifted by 40. A slice
        // at 320 starts at 230 and one at 640 starts at 590, which is four steps on, so both draw
        // the same waves at their border. PaintLake does likewise with 120 and 60.
        for (var x = view.X - 40 - view.X % 90; x < view.Right + 40; x += 90)
        {
            var y = HorizonY + 14 + (int)(x / 90) % 3 * 6;
            pen.Stroke($"M{F(x)} {F(y)}q8-5 16 0t16 0", Color.White.WithAlpha(0.6f), 2);
        }
    }

    private void PaintLake(Pen pen, Rect view)
    {
        using var lake = Pen.Box(new SKRect(view.X - 1, LakeY, view.Right + 1, NearY + 64));
        pen.Graded(lake, Color.Lerp(theme.WaterColour, Color.White, 0.3f), theme.WaterColour);
        pen.Stroke($"M{F(view.X - 1)} {F(LakeY)}H{F(view.Right + 1)}", Pen.Ink.WithAlpha(0.45f), 2);
        for (var x = view.X - 60 - view.X % 120; x < view.Right + 60; x += 120)
        {
            var y = LakeY + 12 + (int)(x / 120) % 2 * 9;
            pen.Stroke($"M{F(x)} {F(y)}h34", Color.White.WithAlpha(0.7f), 2.4f);
        }
    }

    private void PaintRows(Pen pen, SKPath hills, float left, float right)
    {
        pen.Canvas.Save();
        pen.Canvas.ClipPath(hills, antialias: true);
        for (var x = MathF.Floor(left / 60) * 60; x < right; x += 60)
        {
            var top = mid.At(x);
            pen.Stroke($"M{F(x)} {F(top + 6)}L{F(x - 70)} {F(NearY + 30)}", theme.RowColour, 9);
            pen.Stroke($"M{F(x - 4)} {F(top + 8)}L{F(x - 70)} {F(NearY + 30)}", Color.Lerp(theme.RowColour, Color.White, 0.35f), 3);
        }

        pen.Canvas.Restore();
    }

    // Patches of field and hedgerows on the hills, as in a quilt.
    private void PaintFields(Pen pen, SKPath hills, float left, float right)
    {
        Color[] tones =
        [
            Color.Lerp(theme.MidHill, Color.White, 0.16f), Color.Lerp(theme.MidHill, theme.GroundLow, 0.35f),
            Color.Lerp(theme.MidHill, Color.Hex("#F2C14E"), 0.18f),
        ];
        var hedge = Color.Lerp(theme.MidHill, Pen.Ink, 0.3f);
        pen.Canvas.Save();
        pen.Canvas.ClipPath(hills, antialias: true);
        foreach (var field in fields)
        {
            if (field.X + field.Y < left || field.X > right || field.Z == 2 && theme.WaterKind == Water.Sea)
            {
                continue;
            }

            float x0 = field.X, x1 = field.X + field.Y, low = NearY + 40;
            using var builder = new SKPathBuilder();
            // The top is drawn 4 above the ridge in straight pieces of 20 and the clip trims it to
            // the hill, so no gap shows where a piece cuts across the curve. Points are counted
            // from the field's own left side, which makes the patch the same in each slice.
            builder.MoveTo(x0, mid.At(x0) - 4);
            for (var x = x0 + 20; x < x1; x += 20)
            {
                builder.LineTo(x, mid.At(x) - 4);
            }

            builder.LineTo(x1, mid.At(x1) - 4);
            builder.LineTo(x1 - 60, low);
            builder.LineTo(x0 - 60, low);
            builder.Close();
            using var patch = builder.Detach();
            pen.Flat(patch, tones[(int)field.Z]);
            pen.Stroke($"M{F(x1)} {F(mid.At(x1) + 2)}L{F(x1 - 60)} {F(low)}", hedge, 5);
        }

        pen.Canvas.Restore();
    }

    private void PaintTufts(Pen pen, float left, float right)
    {
        var colour = Color.Lerp(theme.GroundLow, Pen.Ink, 0.25f).WithAlpha(0.6f);
        foreach (var tuft in tufts)
        {
            if (tuft.X > left && tuft.X < right)
            {
                using var at = pen.At(tuft.X, tuft.Y);
                pen.Outline("M-6 0Q-6-6-9-9M0 0V-10M6 0Q6-6 9-9", colour, 1.8f);
            }
        }
    }

    private void PaintPond(Pen pen, Pond pond)
    {
        using var at = pen.At(pond.X, pond.Y);
        using var shore = Pen.Oval(new SKRect(-pond.RadiusX - 8, -pond.RadiusY - 5, pond.RadiusX + 8, pond.RadiusY + 5));
        pen.Flat(shore, Color.Lerp(theme.PathColour, theme.Ground, 0.4f));
        using var water = Pen.Oval(new SKRect(-pond.RadiusX, -pond.RadiusY, pond.RadiusX, pond.RadiusY));
        pen.Graded(water, Color.Lerp(theme.WaterColour, Color.White, 0.25f), theme.WaterColour);
        pen.Outline(water, Pen.Ink);
        pen.Outline("M-40-6h30M10 6h40", Color.White.WithAlpha(0.75f), 2.4f);
        pen.Form("M30-10a10 5 0 1 0 0.1 0ZM-56 8a8 4 0 1 0 0.1 0Z", Color.Hex("#58B038"), lit: false);
    }

    private void PaintPath(Pen pen, SKPath line, float left, float right)
    {
        var edge = Color.Lerp(theme.PathColour, Pen.Ink, 0.22f);
        pen.Canvas.Save();
        pen.Canvas.Translate(0, 4);
        // The path is one line stroked again and again, from wide to narrow, so each stroke leaves
        // a rim of the last one. The surface is 9 narrower than the edge colour and raised by 3,
        // so on a level stretch about 1.5 of edge shows above it and 7.5 below, which gives the
        // path thickness.
        pen.Outline(line, Pen.Ink.WithAlpha(0.18f), 2 * PathHalfWidth + 6);
        pen.Canvas.Restore();
        pen.Outline(line, Pen.Ink, 2 * PathHalfWidth + 5);
        pen.Outline(line, edge, 2 * PathHalfWidth);
        pen.Canvas.Save();
        pen.Canvas.Translate(0, -3);
        pen.Outline(line, theme.PathColour, 2 * PathHalfWidth - 9);
        pen.Canvas.Restore();
        pen.Canvas.Save();
        pen.Canvas.Translate(0, -9);
        pen.Outline(line, Color.Lerp(theme.PathColour, Color.White, 0.35f).WithAlpha(0.6f), 5);
        pen.Canvas.Restore();
        foreach (var pebble in pebbles)
        {
            if (pebble.X > left && pebble.X < right)
            {
                var y = PathY(pebble.X) + pebble.Y;
                using var stone = Pen.Oval(new SKRect(pebble.X - pebble.Z * 1.5f, y - pebble.Z, pebble.X + pebble.Z * 1.5f, y + pebble.Z));
                pen.Flat(stone, edge.WithAlpha(0.55f));
            }
        }
    }

    /// <summary>
    /// Path data needs a point as the decimal mark, so the culture is fixed; a comma from the
    /// player's language would be read as a separator. One decimal is kept, so 12.34 becomes 12.3
    /// and 12 stays 12.
    /// </summary>
    private static string F(float value) => value.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A line of hills: the sum of two slow waves.</summary>
    private readonly struct Ridge
    {
        private readonly float baseY, height, phase1, phase2, length1, length2;

        public Ridge(float baseY, float height, ref SceneryRandom random)
        {
            (this.baseY, this.height) = (baseY, height);
            (phase1, phase2) = (random.Range(0, MathF.Tau), random.Range(0, MathF.Tau));
            (length1, length2) = (random.Range(260, 420), random.Range(110, 170));
        }

        /// <summary>
        /// The weights 0.7 and 0.3 add up to 1, so the result stays within height of baseY on both
        /// sides. The waves are subtracted because y grows downwards, which makes a positive sum a
        /// rise.
        /// </summary>
        public float At(float x) => baseY - height * (0.7f * MathF.Sin(x / length1 + phase1) + 0.3f * MathF.Sin(x / length2 + phase2));

        /// <summary>The hills over a stretch, filled down to a depth that the next line of hills covers.</summary>
        public SKPath Fill(float from, float to, float bottom)
        {
            using var builder = new SKPathBuilder();
            var x = MathF.Floor(from / 12) * 12;
            builder.MoveTo(x, bottom);
            for (; x < to + 12; x += 12)
            {
                builder.LineTo(x, At(x));
            }

            builder.LineTo(x - 12, bottom);
            builder.Close();
            return builder.Detach();
        }

        /// <summary>
        /// The step is the same 12 as in Fill, so the drawn edge runs through the same points as
        /// the filled hill and lies exactly on its rim.
        /// </summary>
        public SKPath Edge(float from, float to) => SampledLine(from, to, 12, At);
    }

    private readonly record struct Cloud(float X, float Y, float Width);

    private readonly record struct Peak(float X, float Y, float LeftHalf, float RightHalf)
    {
        public float Left => X - LeftHalf;
        public float Right => X + RightHalf;
    }

    private readonly record struct Pond(float X, float Y, float RadiusX, float RadiusY)
    {
        public Rect Area => new(X - RadiusX - 12, Y - RadiusY - 8, 2 * RadiusX + 24, 2 * RadiusY + 16);

        /// <summary>
        /// Tests the point against the water's oval with both radii widened by the margin; a sum of
        /// 1 is the rim and counts as outside. With radii 104 and 24 and a margin of 16, a point 60
        /// across and 20 down gives 0.25 + 0.25, so it is covered.
        /// </summary>
        public bool Covers(float x, float y, float margin) =>
            MathF.Pow((x - X) / (RadiusX + margin), 2) + MathF.Pow((y - Y) / (RadiusY + margin), 2) < 1;
    }

    /// <summary>
    /// X and Y are where the item stands, and Y also sets the drawing order. Variant depends on
    /// Kind: a TreeShape for trees, a Building for buildings, and a plain number for bushes and
    /// flowers. Tint is reduced to the palette's size when drawn, so palettes may differ in length.
    /// </summary>
    private sealed record Decor(Kind Kind, float X, float Y, float Scale, bool Mirrored, int Variant, int Tint)
    {
        /// <summary>
        /// Set for buildings, sheep and the front items, which later passes must not overlap.
        /// Trees, reeds and boats are added without it.
        /// </summary>
        public Rect Area { get; init; }
        public float Length { get; init; }
    }
}
