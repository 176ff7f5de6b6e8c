using System.Xml.Linq;

namespace Vesperine.Pictures;

/// <summary>One hand-drawn view of a setting: its backdrop and furniture, with slots for the props.</summary>
public sealed class Arrangement
{
    private readonly Func<XElement> load;
    private readonly Lock gate = new();

    // The library holds every view of every setting, and a player meets a few settings at a time: a view is parsed again
    // once the collector has taken it, which it can only when no picture is being composed from it.
    private readonly WeakReference<IReadOnlyList<Layer>?> layers = new(null);

    internal Arrangement(string name, Func<XElement> load) => (Name, this.load) = (name, load);

    public string Name { get; }

    internal IReadOnlyList<Layer> Layers
    {
        get
        {
            lock (gate)
            {
                if (!layers.TryGetTarget(out var parsed) || parsed is null)
                {
                    parsed = SvgReader.ReadLayers(load());
                    layers.SetTarget(parsed);
                }

                return parsed;
            }
        }
    }
}

/// <summary>A run of scenery, and the slots whose props are painted over it, from the back to the front.</summary>
internal sealed record Layer(Drawing Scenery, IReadOnlyList<Slot> Slots);
