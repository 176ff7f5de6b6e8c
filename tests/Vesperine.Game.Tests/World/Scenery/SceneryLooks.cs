/*
 * Paints the first eight regions and the map's sprites into PNG files for a person to look at, and
 * fails only if something throws on the way. SaveTheRegions composes each landscape, lets it paint
 * a view and then has DressUp stand podiums, plants, chests and signs on its spots. SaveTheSprites
 * lays all world sprites out in a labelled grid and draws the plants on their beds. Both write to
 * Folder, which RepositoryRoot finds by climbing from the test binaries, and both overwrite the
 * files of an earlier run that have the same name.
 */
using SkiaSharp;
using Vesperine.AppCore;
using Vesperine.World;
using PlantStage = Vesperine.World.Plant.PlantStage;

namespace Vesperine.Game.Tests.World.Scenery;

/// <summary>
/// Saves the landscapes of the first regions, with the map's things standing on their spots, and a sheet of every map sprite,
/// under <c>artifacts/scenery</c>, for the eye. Each landscape is also a check that it paints.
/// </summary>
public sealed class SceneryLooks
{
    private static readonly string Folder = Path.Combine(RepositoryRoot(), "artifacts", "scenery");

    public SceneryLooks() => Resources.Mount(typeof(App).Assembly);

    [Fact]
    public void SaveTheRegions()
    {
        // WriteAllBytes does not create folders, so this comes first. It does nothing if the
        // folder is already there.
        Directory.CreateDirectory(Folder);
        using var themes = Texture.Render(1280, 1440, canvas =>
        {
            for (var region = 1; region <= 8; region++)
            {
                var land = RegionLandscape.Compose(region, 25);
                canvas.Save();
                // Two columns and four rows of half-size screens fill 1280 by 1440. Region 4 lands
                // at (640, 360), since 3 % 2 is 1 and the integer division 3 / 2 is 1.
                canvas.Translate((region - 1) % 2 * 640, (region - 1) / 2 * 360);
                canvas.Scale(0.5f);
                land.Paint(canvas, new Rect(1100, 0, 1280, 720));
                // Paint takes the view and puts its left edge at the canvas origin, but DressUp
                // draws in map coordinates. Shifting by the view's X after Paint brings the two
                // together.
                canvas.Translate(-1100, 0);
                DressUp(canvas, land, region);
                canvas.Restore();
            }
        });
        File.WriteAllBytes(Path.Combine(Folder, "themes.png"), themes.EncodePng());

        for (var region = 1; region <= 8; region++)
        {
            var land = RegionLandscape.Compose(region, 25);
            const float scale = 0.5f;
            // Cuts the long map into strips stacked below each other. A width of 5001 gives strips
            // of 1251, four of them, the last only 1248 wide.
            var strip = MathF.Ceiling(land.Width / 4);
            var strips = (int)MathF.Ceiling(land.Width / strip);
            var height = (int)(land.Height * scale);
            using var whole = Texture.Render((int)(strip * scale), height * strips, canvas =>
            {
                for (var i = 0; i < strips; i++)
                {
                    canvas.Save();
                    canvas.Translate(0, i * height);
                    canvas.Scale(scale);
                    // The last strip ends at the map's edge, so Paint is not asked for ground
                    // beyond it.
                    var view = new Rect(i * strip, 0, MathF.Min(strip, land.Width - i * strip), land.Height);
                    land.Paint(canvas, view);
                    canvas.Translate(-view.X, 0);
                    // DressUp draws the things of the whole map every time, and the clip keeps
                    // those that fall in this strip. It is set after the shift because its bounds
                    // are in map coordinates.
                    canvas.ClipRect(new SKRect(view.X, 0, view.Right, view.Bottom));
                    DressUp(canvas, land, region);
                    canvas.Restore();
                }
            });
            File.WriteAllBytes(Path.Combine(Folder, $"region-{region:00}-{land.Theme}.png"), whole.EncodePng());

            using var screen = Texture.Render(1280, 720, canvas =>
            {
                // The left end of the map at full size, as one 1280 by 720 screen.
                var view = new Rect(0, 0, 1280, 720);
                land.Paint(canvas, view);
                DressUp(canvas, land, region);
            });
            File.WriteAllBytes(Path.Combine(Folder, $"screen-{region:00}-{land.Theme}.png"), screen.EncodePng());
        }
    }

    [Fact]
    public void SaveTheSprites()
    {
        Directory.CreateDirectory(Folder);
        // Turns resource paths into sprite names by dropping the extension and the leading Art/,
        // so that each begins with World/. Sorting keeps the sheet's order steady between runs.
        var names = Resources.Paths.Where(path => path.StartsWith("Art/World/", StringComparison.Ordinal))
            .Select(path => Path.ChangeExtension(path, null)["Art/".Length..]).Order().ToList();
        const int cell = 150, columns = 9;
        // Rounds up, so that a last row that is not full still gets its space: 10 names need (10 +
        // 8) / 9 = 2 rows.
        var rows = (names.Count + columns - 1) / columns;
        using var sheet = Texture.Render(cell * columns, cell * rows, canvas =>
        {
            canvas.Clear(Color.Hex("#CFE8C0"));
            using var ink = new SKPaint { Color = Color.Hex("#4A2C1D"), IsAntialias = true };
            using var font = new SKFont { Size = 11 };
            for (var i = 0; i < names.Count; i++)
            {
                var sprite = Resources.Sprite(names[i]);
                float x = i % columns * cell, y = i / columns * cell;
                // Shrinks large sprites to 120 on their longer side and never enlarges small ones.
                // One of 240 by 120 becomes 120 by 60.
                var size = sprite.Size * MathF.Min(1, 120 / MathF.Max(sprite.Size.X, sprite.Size.Y));
                // Centred in the cell with its foot at 128, which leaves the space below for the
                // name.
                sprite.Draw(canvas, new Rect(x + (cell - size.X) / 2, y + 128 - size.Y, size.X, size.Y));
                canvas.DrawText(names[i]["World/".Length..], x + 4, y + 144, SKTextAlign.Left, font, ink);
            }
        });
        File.WriteAllBytes(Path.Combine(Folder, "sprites.png"), sheet.EncodePng());

        // The plants as the map shows them: on their beds, in their three stages, at their natural size.
        PlantStage[] stages = [PlantStage.sproutStage, PlantStage.growingStage, PlantStage.readyStage];
        // Six by six cells of 130 by 160 hold 36 pictures, twelve kinds in three stages with two
        // kinds to a row.
        using var plants = Texture.Render(6 * 130, 6 * 160, canvas =>
        {
            canvas.Clear(Color.Hex("#8CC766"));
            for (var i = 0; i < PlantKinds.All.Count * 3; i++)
            {
                // Picture 7 is in column 1 of row 1, so its foot is at (195, 310). It shows kind 7
                // / 3 = 2 in stage 7 % 3 = 1, growing.
                var foot = new Vector2(i % 6 * 130 + 65, i / 6 * 160 + 150);
                var soil = Art.World.Plants.soil.Load();
                // The bed reaches from 24 above the foot to 6 below it, and is drawn first so that
                // the plant covers it.
                soil.Draw(canvas, new Rect(foot.X - 40, foot.Y - 24, 80, 30));
                var plant = Plant.Picture(PlantKinds.All[i / 3].drawings, stages[i % 3]).Load();
                plant.Draw(canvas, new Rect(foot.X - plant.Size.X / 2, foot.Y - plant.Size.Y, plant.Size.X, plant.Size.Y));
            }
        });
        File.WriteAllBytes(Path.Combine(Folder, "plants.png"), plants.EncodePng());
    }

    // Stands the map's things on their spots, as the map will, to see that they fit.
    private static void DressUp(SKCanvas canvas, RegionLandscape land, int region)
    {
        // Draws a sprite with its bottom centre on the foot. Height 0 keeps the natural size, and
        // another value scales both sides alike.
        void Put(Art name, Vector2 foot, float height = 0)
        {
            var sprite = name.Load();
            var size = height > 0 ? sprite.Size * (height / sprite.Size.Y) : sprite.Size;
            sprite.Draw(canvas, new Rect(foot.X - size.X / 2, foot.Y - size.Y, size.X, size.Y));
        }

        var kinds = PlantKinds.All.Select(kind => kind.drawings).ToList();
        PlantStage[] stages = [PlantStage.readyStage, PlantStage.readyStage, PlantStage.growingStage, PlantStage.sproutStage];
        Art[] podiums = [Art.World.podium_knockout_2, Art.World.podium_knockout_3, Art.World.podium_knockout_4];
        for (var i = 0; i < land.LevelSpots.Count; i++)
        {
            var spot = land.LevelSpots[i];
            // Each tenth level gets the cup and the others take turns through the three podiums.
            // Six units lower, the podium's base reaches below the spot.
            Put(i % 10 == 9 ? Art.World.podium_cup : podiums[i % 3], spot + new Vector2(0, 6));
            // Five levels share one kind and each region moves on by five kinds, wrapping at the
            // end of the list. Index 7 in region 2 gives 1 + 5 = 6.
            var kind = kinds[(i / 5 + (region - 1) * 5) % kinds.Count];
            foreach (var foot in land.PlantSpots[i])
            {
                Put(Art.World.Plants.soil, foot + new Vector2(0, 6));
                // The stage follows the plot: the first two ripe, the third growing, the rest
                // sprouts. Min holds index 24, plot 4, at the last entry.
                Put(Plant.Picture(kind, stages[Math.Min(i / 5, 3)]), foot);
            }
        }

        // Takes the third of each five chest spots, so indexes 2, 7 and so on.
        foreach (var foot in land.ChestSpots.Where((_, i) => i % 5 == 2))
        {
            Put(Art.World.chest_closed, foot);
        }

        Put(Art.World.pointer, land.LevelSpots[1] - new Vector2(0, 90));
        Put(region == 1 ? Art.World.signpost_next : Art.World.signpost_prev, land.PrevArrowSpot);
        var last = region == 8;
        // The last region drawn ends with the coming soon sign, which has a spot of its own, in
        // place of the signpost onwards.
        Put(last ? Art.World.coming_soon : Art.World.signpost_next, last ? land.ComingSoonSpot : land.NextArrowSpot);
    }

    /// <summary>
    /// Climbs until a folder holds an .slnx file. If none does, the loop stops at the drive's root
    /// and returns that.
    /// </summary>
    private static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder.Parent is not null && folder.GetFiles("*.slnx").Length == 0)
        {
            folder = folder.Parent;
        }

        return folder.FullName;
    }
}
