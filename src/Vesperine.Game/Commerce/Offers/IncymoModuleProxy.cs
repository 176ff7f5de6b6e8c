namespace Vesperine.Commerce;

/// <summary>Lets the analytics uploader reach the offer client, which is built after it.</summary>
public sealed class IncymoModuleProxy
{
    public IncymoModule? incymo { get; set; }
}
