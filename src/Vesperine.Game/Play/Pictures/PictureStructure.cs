/*
 * Builds a picture's differences in fractions of its size from a description in pixels. ReadDto
 * parses the JSON text, and FromDto checks it and pairs each rect with its shape. A missing size
 * or list throws, whereas an entry with an unreadable or repeated id is logged and skipped.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Vesperine.Play;

/// <summary>A picture's description, with its differences in fractions of its size.</summary>
public sealed record PictureStructure(List<PictureRegion> regions, int origWidth, int origHeight)
{
    private static readonly Log log = Log.create<PictureStructure>();

    /// <summary>Reads a description file. It is the picture server's format, so the game's JSON settings don't apply.</summary>
    public static PictureStructureDto ReadDto(string path) =>
        JsonConvert.DeserializeObject<PictureStructureDto>(File.ReadAllText(path))
        ?? throw new InvalidDataException($"Empty picture description {path}");

    public static PictureStructure FromDto(PictureStructureDto dto, PicLevel picLevel)
    {
        if (dto is not { size: { w: > 0, h: > 0 } size, rects: { } rects, shapes: { } shapes })
        {
            throw new InvalidDataException($"The description of {picLevel} lacks its size, rects or shapes");
        }

        var regions = new List<PictureRegion>();
        foreach (var entry in rects)
        {
            // Only the rect is clipped: in a picture 1000 wide, x 950 and w 100 end at 1000, which
            // gives a centre of 0.975 and a width of 0.05.
            var rect = entry.ToCNRect(size, clip: true);
            // Rect "7" looks for shape "7.s". Having none is fine, but one with fewer than three
            // corners throws and fails the whole picture.
            var shape = Array.Find(shapes, each => each.rect?.layer == entry.layer + ".s")?.ToCRect(size);
            if (!int.TryParse(entry.layer, CultureInfo.InvariantCulture, out var regionId))
            {
                log.warn($"Invalid regionId: {entry.layer} for picLevel: {picLevel}");
            }
            else if (regions.Exists(region => region.regionId == regionId))
            {
                log.warn($"Duplicate regionId: {regionId} for picLevel: {picLevel}");
            }
            else
            {
                regions.Add(new PictureRegion(regionId, rect, shape ?? rect));
            }
        }

        return new PictureStructure(regions, size.w, size.h);
    }
}
