namespace Vesperine.Framework;

/// <summary>Where a <see cref="Tab"/> is in its comings and goings.</summary>
public enum TabState
{
    hidden,
    entering,
    active,
}
