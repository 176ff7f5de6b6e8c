using Vesperine.AppCore;

namespace Vesperine.Admin;

/// <summary>A change that a tester makes. The journal records its name and its effect, but no arguments.</summary>
public abstract class AdmCommand : Command
{
    public sealed override (string name, string value)[] Args() => NoArgs();
}
