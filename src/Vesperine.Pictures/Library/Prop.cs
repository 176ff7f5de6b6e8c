using System.Xml.Linq;

namespace Vesperine.Pictures;

/// <summary>A drawn object that the composer can put into a slot.</summary>
public sealed class Prop
{
    private readonly Lazy<Drawing> drawing;

    internal Prop(string name, XElement svg)
    {
        Name = name;
        Settings = svg.Words("data-settings");
        Kinds = svg.Words("data-kinds");
        Pose = Enum.Parse<Pose>(svg.Text("data-pose") ?? nameof(Pose.Stands), ignoreCase: true);
        Most = (int)svg.Number("data-most", 2);
        CanMirror = svg.Words("data-can").Contains("mirror");
        CanTurn = svg.Words("data-can").Contains("turn");
        drawing = new(() => SvgReader.ReadDrawing(svg));
    }

    public string Name { get; }

    public IReadOnlyList<string> Settings { get; }

    public IReadOnlyList<string> Kinds { get; }

    public Pose Pose { get; }

    /// <summary>How many of it one picture may hold.</summary>
    public int Most { get; }

    /// <summary>Whether it faces one way clearly enough for its mirror image to be a difference.</summary>
    public bool CanMirror { get; }

    /// <summary>Whether it still looks natural when turned.</summary>
    public bool CanTurn { get; }

    public Drawing Drawing => drawing.Value;

    internal bool Suits(Setting setting, Slot slot) =>
        slot.Takes.Contains(Name) || (Settings.Contains(setting.Name) && Kinds.Any(slot.Takes.Contains));
}
