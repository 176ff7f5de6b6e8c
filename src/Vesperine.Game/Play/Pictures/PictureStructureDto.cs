namespace Vesperine.Play;

/// <summary>The description file of a picture: where its two images differ, in pixels.</summary>
public sealed class PictureStructureDto
{
    public SizeDto? size;
    public RectDto[]? rects;
    public ShapeDto[]? shapes;
}

/// <summary>The size of the picture that a description's coordinates refer to.</summary>
public sealed class SizeDto
{
    public int w;
    public int h;
}

/// <summary>The upright bounds of a difference; <c>layer</c> is its id as text.</summary>
public sealed class RectDto
{
    public string? layer;
    public float x;
    public float y;
    public float w;
    public float h;

    public CNRect ToCNRect(SizeDto size, bool clip)
    {
        var bounds = new Vector2(size.w, size.h);
        var min = new Vector2(x, y);
        var max = new Vector2(x + w, y + h);
        if (clip)
        {
            min = Vector2.Clamp(min, Vector2.Zero, bounds);
            max = Vector2.Clamp(max, Vector2.Zero, bounds);
        }

        var centre = (min + max) / (2 * bounds);
        var extent = (max - min) / bounds;
        return new CNRect(centre.X, centre.Y, extent.X, extent.Y);
    }
}

/// <summary>The turned outline of a difference, as three successive corners; its layer is the difference's with ".s".</summary>
public sealed class ShapeDto
{
    public RectDto? rect;
    public int[]? points;

    public CNRect ToCRect(SizeDto size)
    {
        if (points is not [var x0, var y0, var x1, var y1, var x2, var y2, ..])
        {
            throw new InvalidDataException($"Shape {rect?.layer} needs three corners");
        }

        Vector2 p0 = new(x0, y0), p1 = new(x1, y1), p2 = new(x2, y2);
        var side = p1 - p0;
        var width = side.Length();
        var centre = (p0 + p2) / 2;

        // The format knows only unsigned angles: a turn of -30 degrees is written as one of 150.
        var angle = width == 0 ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(side.X / width, -1, 1)));
        return new CNRect(centre.X / size.w, centre.Y / size.h, width / size.w, Vector2.Distance(p1, p2) / size.h, angle);
    }
}
