namespace Vesperine.Pictures;

/// <summary>Something painted into a picture: a prop in its place, or a run of scenery.</summary>
internal sealed record Figure(Drawing Drawing, Look Look)
{
    private const float ShadowReach = 8;

    /// <summary>Null for scenery.</summary>
    public Prop? Prop { get; init; }

    public Slot? Slot { get; init; }

    public SKPoint Position { get; init; }

    public float Scale { get; init; } = 1;

    public bool Mirrored { get; init; }

    /// <summary>Degrees clockwise: about the hook for what hangs, about the middle for everything else.</summary>
    public float Angle { get; init; }

    public bool Stands => Prop?.Pose is Pose.Stands;

    public bool IsGrounded => Prop?.Pose is Pose.Stands or Pose.Floats;

    /// <summary>Encloses the figure in every look, so that a detail that appears always has room.</summary>
    public SKRect Bounds => Transform.MapRect(Drawing.Bounds);

    public SKRect ShownBounds => Transform.MapRect(Drawing.BoundsIn(Look));

    /// <summary>Encloses every pixel that the figure or its shadow touches.</summary>
    public SKRect Reach => Bounds.Grown(ShadowReach * Scale);

    private SKMatrix Upright => SKMatrix.CreateScaleTranslation(Mirrored ? -Scale : Scale, Scale, Position.X, Position.Y);

    private SKMatrix Transform
    {
        get
        {
            var pivot = Prop?.Pose == Pose.Hangs ? SKPoint.Empty : Drawing.Bounds.Centre();
            return Upright.PreConcat(SKMatrix.CreateRotationDegrees(Mirrored ? -Angle : Angle, pivot.X, pivot.Y));
        }
    }

    /// <summary>The same figure, moved sideways until the middle of its bounds lies at x.</summary>
    public Figure CentredOn(float x) => this with { Position = new(Position.X + x - Bounds.MidX, Position.Y) };

    /// <summary>The mirror image, in the same place: a shift would pass for a difference even in a symmetric thing.</summary>
    public Figure Flipped()
    {
        var flipped = this with { Mirrored = !Mirrored };
        return flipped with { Position = new(Position.X + ShownBounds.MidX - flipped.ShownBounds.MidX, Position.Y) };
    }

    public void Draw(SKCanvas canvas)
    {
        if (canvas.QuickReject(Reach))
        {
            return;
        }

        if (IsGrounded)
        {
            DrawContact(canvas);
        }
        else if (Prop?.Pose is Pose.Flat)
        {
            DrawDropShadow(canvas);
        }

        DrawBody(canvas);
    }

    private void DrawBody(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Concat(Transform);
        Drawing.Draw(canvas, Look, Mirrored);
        canvas.Restore();
    }

    private void DrawContact(SKCanvas canvas)
    {
        var foot = Upright.MapRect(Drawing.FootprintIn(Look));
        var radius = foot.Width / 2 + 3 * Scale;
        var colour = Prop?.Pose == Pose.Floats ? SKColors.White.WithAlpha(110) : Shape.Ink.WithAlpha(52);
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawOval(foot.MidX + 1.5f * Scale, Position.Y, radius, Math.Min(radius * 0.2f, 4.5f * Scale), paint);
    }

    private void DrawDropShadow(SKCanvas canvas)
    {
        using var silhouette = SKColorFilter.CreateBlendMode(Shape.Ink.WithAlpha(46), SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = silhouette };
        canvas.SaveLayer(Reach, paint);
        canvas.Translate(2 * Scale, 2.5f * Scale);
        DrawBody(canvas);
        canvas.Restore();
    }
}
