namespace Vesperine.Pictures;

/// <summary>The heights, in pixels, at which pictures are served.</summary>
public static class PictureSizes
{
    public const int Smallest = 531;

    public static IReadOnlyList<int> All { get; } = [Smallest, 637, 743, 849, 955, 1061, 1167, 1274, 1380, 1486, 1592];

    /// <summary>Pictures are 4:5, to the nearest pixel.</summary>
    public static int WidthFor(int height) => (height * 4 + 2) / 5;
}
