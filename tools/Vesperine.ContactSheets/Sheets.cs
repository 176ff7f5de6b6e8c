/*
 * Draws props, arrangements, pictures and portraits into PNG grids. Each public method picks its
 * items and hands them to Save with a cell size and a callback. Save moves the canvas to a cell's
 * corner before it calls back, so a callback draws from 0, 0. It prints the path first, so what a
 * callback prints falls beneath it.
 */
using SkiaSharp;
using Vesperine.Pictures;

namespace Vesperine.ContactSheets;

/// <summary>Lays the art out in grids for an artist to look over. What each cell shows is printed to the console.</summary>
internal sealed class Sheets(ArtLibrary art, string folder)
{
    private const int PictureHeight = 743;
    private const int Margin = 6;

    private static readonly SKSizeI PictureSize = new(PictureSizes.WidthFor(PictureHeight), PictureHeight);

    private readonly PuzzleComposer composer = new(art);

    public void Props(string[] names)
    {
        const int Columns = 8, Rows = 10;
        var props = art.Props.Where(prop => names.Length == 0 || names.Contains(prop.Name) || prop.Settings.Any(names.Contains));
        // A page holds 8 * 10 = 80 props, so 100 of them give props-1 with 80 and props-2 with 20.
        foreach (var (page, chunk) in props.Chunk(Columns * Rows).Index())
        {
            Save($"props-{page + 1}", chunk, Columns, new(220, 120), DrawProp);
            foreach (var row in chunk.Chunk(Columns))
            {
                Console.WriteLine("  " + string.Join(' ', row.Select(prop => prop.Name)));
            }
        }
    }

    public void Settings(string[] names)
    {
        foreach (var setting in art.Settings.Where(setting => names.Length == 0 || names.Contains(setting.Name)))
        {
            Save(setting.Name, [.. setting.Arrangements.Index()], 2, PictureSize, (canvas, view) =>
            {
                // The palettes are taken in turn: with three, the fourth arrangement has index 3
                // and gets the first again.
                var palette = setting.Palettes[view.Index % setting.Palettes.Count];
                var puzzle = composer.Compose(new View(setting, view.Item, palette), seed: view.Index);
                using var images = new PuzzleImages(puzzle, PictureHeight);
                Draw(canvas, images.First);
                Console.WriteLine($"  {view.Item.Name}: {puzzle.Props.Count()} props");
            });
        }
    }

    public void Pictures(IEnumerable<int> ids)
    {
        using var outline = new SKPaint { Color = SKColors.Magenta, IsStroke = true };
        foreach (var id in ids)
        {
            var puzzle = composer.Compose(id);
            // Save calls back before it returns, so the images are still alive when they are
            // drawn.
            using var images = new PuzzleImages(puzzle, PictureHeight);
            Save($"picture-{id}", [images.First, images.Second], 2, PictureSize, (canvas, image) =>
            {
                Draw(canvas, image);
                foreach (var difference in puzzle.Differences)
                {
                    canvas.DrawRect(images.InPixels(difference.Target), outline);
                }
            });
            Console.WriteLine("  " + string.Join(' ', puzzle.Differences.Select(difference => difference.Kind)));
        }
    }

    public void Portraits()
    {
        var painter = new PortraitPainter(art);
        // Each pool is paired with the numbers 1 to 27, so in nine columns it fills three whole
        // rows.
        var sample = PortraitPainter.Pools.Keys.SelectMany(_ => Enumerable.Range(1, 27), painter.PaintJpeg);
        Save("portraits", [.. sample], 9, new(PortraitPainter.Side, PortraitPainter.Side), (canvas, jpeg) =>
        {
            using var portrait = SKBitmap.Decode(jpeg);
            Draw(canvas, portrait);
        });
    }

    private static void Draw(SKCanvas canvas, SKBitmap bitmap) => canvas.DrawBitmap(bitmap, 0, 0, SKSamplingOptions.Default);

    private void DrawProp(SKCanvas canvas, Prop prop)
    {
        const float Side = 108;
        var bounds = prop.Drawing.Bounds;
        // The sum of the letters gives a prop the same seed in each run, which a string's hash
        // code would not, as it differs between processes.
        Look[] looks = [Look.Plain, art.Colours.Complete(Look.Plain, prop.Drawing, new Dice(prop.Name.Sum(letter => letter)))];
        foreach (var (index, look) in looks.Index())
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate(Side * (index + 0.5f), Side / 2);
            // A drawing whose longer side is 216 shrinks to 0.5, and one of 54 would double but
            // stops at 1.7. The transforms act last to first: centre on the origin, scale, then
            // move to the look's half of the cell.
            canvas.Scale(Math.Min(1.7f, Side / Math.Max(bounds.Width, bounds.Height)));
            canvas.Translate(-bounds.MidX, -bounds.MidY);
            prop.Drawing.Draw(canvas, look);
        }
    }

    private void Save<T>(string name, IReadOnlyList<T> items, int columns, SKSizeI cell, Action<SKCanvas, T> draw)
    {
        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.png");
        Console.WriteLine(path);

        // Rounds up, so that 9 items in 8 columns take (9 + 7) / 8 = 2 rows.
        var rows = (items.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(Margin + columns * (cell.Width + Margin), Margin + rows * (cell.Height + Margin));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0xB9, 0xD9, 0xCC));
        foreach (var (index, item) in items.Index())
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // On a sheet of props, index 9 is column 1 of row 1, at x = 6 + 226 = 232 and y = 6 +
            // 126 = 132.
            canvas.Translate(Margin + index % columns * (cell.Width + Margin), Margin + index / columns * (cell.Height + Margin));
            draw(canvas, item);
        }

        using var file = File.Create(path);
        sheet.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
