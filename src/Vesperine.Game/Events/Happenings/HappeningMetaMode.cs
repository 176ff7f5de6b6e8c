namespace Vesperine.Events;

/// <summary>Which events file this device uses.</summary>
public enum HappeningMetaMode
{
    prod = 0,
    dev = 1,
    none = 2,
}
