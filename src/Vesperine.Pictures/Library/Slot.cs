using System.Xml.Linq;

namespace Vesperine.Pictures;

/// <summary>A place in an arrangement that the composer fills with props.</summary>
internal abstract class Slot(XElement element, SKMatrix transform)
{
    /// <summary>The kinds of prop, and the single props by name, that belong here.</summary>
    public IReadOnlyList<string> Takes { get; } = element.Words("data-takes");

    /// <summary>The greatest height of a prop.</summary>
    public float Room { get; } = transform.MapRadius(element.Number("data-room", Scene.Page.Height));

    /// <summary>The size of props, where 1 is the size at which they are drawn.</summary>
    public float Scale { get; } = transform.MapRadius(element.Number("data-scale", 1));

    public static Slot Read(XElement element, SKMatrix transform) =>
        element.Text("data-count") is null ? new Row(element, transform) : new Area(element, transform);

    public virtual float ScaleAt(float y) => Scale;

    /// <summary>Whether a placed prop keeps within the slot's edges.</summary>
    public abstract bool Holds(Figure figure);
}
