// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Commerce;

public sealed class IncymoModuleProxy
{
    public IncymoModule? incymo { get; set; }
}
