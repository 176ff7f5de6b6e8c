using System.Globalization;
using Vesperine.Pictures;

namespace Vesperine.Backend.Levels;

/// <summary>How the files of a picture are named on the static server.</summary>
public static class PictureName
{
    public const string Dir = "scenes";
    public const string Extension = "png";

    /// <summary>The name that the three files share, up to the first dot: id, revision and a short hash of them.</summary>
    public static string Stem(int id)
    {
        var hash = PictureFileHash.Compute(id, PuzzleComposer.Revision, Extension);
        return string.Create(CultureInfo.InvariantCulture, $"{id}-{PuzzleComposer.Revision}-{hash}");
    }

    /// <summary>The id that a stem names, or null unless the stem is exactly that picture's.</summary>
    public static int? ParseStem(string stem) =>
        int.TryParse(stem.Split('-')[0], CultureInfo.InvariantCulture, out var id) && id > 0 && stem == Stem(id) ? id : null;
}
