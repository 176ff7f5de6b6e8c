// Provisional.

namespace Vesperine.Framework;

/// <summary>
/// Show returns at once and displays nothing, so callers carry on.
/// </summary>
public static class DiskIsFullPopup
{
    public static void Show() { }
}
