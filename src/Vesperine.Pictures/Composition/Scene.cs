namespace Vesperine.Pictures;

/// <summary>A furnished arrangement: figures in painting order, on a page of 480 by 600 units.</summary>
internal sealed class Scene(IReadOnlyList<Figure> figures)
{
    public static readonly SKRect Page = new(0, 0, 480, 600);

    public IReadOnlyList<Figure> Figures => figures;

    public IEnumerable<Figure> Props => figures.Where(figure => figure.Prop is not null);

    /// <summary>Paints the scene as it is, or with one change made.</summary>
    public void Draw(SKCanvas canvas, Change? change = null)
    {
        foreach (var figure in figures)
        {
            (ReferenceEquals(figure, change?.Before) ? change.After : figure)?.Draw(canvas);
        }
    }
}
