// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Screens;

/// <summary>
/// Holds one static value shared by the whole process, null until something assigns it.
/// </summary>
public static class AppUpdateRewardPopup
{
    public static InitAfterUpdateDto? afterUpdateDto;
}
