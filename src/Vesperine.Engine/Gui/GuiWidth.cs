namespace Vesperine.Engine;

/// <summary>How wide a control is: as its text needs (the default), exactly so wide (a number), or up to a maximum.</summary>
public readonly record struct GuiWidth(float? Units, bool IsMaximum = false)
{
    public static implicit operator GuiWidth(float units) => new(units);

    /// <summary>As wide as this when the row has room, and narrower when it has not.</summary>
    public static GuiWidth AtMost(float units) => new(units, IsMaximum: true);
}
