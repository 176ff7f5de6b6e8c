namespace Vesperine.Pictures;

/// <summary>How a prop is held up, which decides where its origin lies and what shadow it gets.</summary>
public enum Pose
{
    /// <summary>On a surface, with the origin under its foot and a contact shadow.</summary>
    Stands,

    /// <summary>On water, with the origin on its waterline and a ripple.</summary>
    Floats,

    /// <summary>From a hook or a line, with the origin at its top.</summary>
    Hangs,

    /// <summary>In air or under water, with the origin in its middle.</summary>
    Flies,

    /// <summary>Flat on a wall or on the ground, with the origin in its middle and a drop shadow.</summary>
    Flat,
}
