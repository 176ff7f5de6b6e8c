using System.Xml.Linq;

namespace Vesperine.Pictures;

/// <summary>One hand-drawn view of a setting: its backdrop and furniture, with slots for the props.</summary>
public sealed class Arrangement
{
    private readonly Lazy<IReadOnlyList<Layer>> layers;

    internal Arrangement(string name, Func<XElement> load)
    {
        Name = name;
        layers = new(() => SvgReader.ReadLayers(load()));
    }

    public string Name { get; }

    internal IReadOnlyList<Layer> Layers => layers.Value;
}

/// <summary>A run of scenery, and the slots whose props are painted over it, from the back to the front.</summary>
internal sealed record Layer(Drawing Scenery, IReadOnlyList<Slot> Slots);
