// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.World;

public sealed class WorldMain : Component
{
    public void Init(App app, WorldOpenConfig? openConfig, Action onComplete) => onComplete();
}
