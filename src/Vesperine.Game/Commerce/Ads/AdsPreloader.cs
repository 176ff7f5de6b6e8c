namespace Vesperine.Commerce;

/// <summary>Ticks every few seconds, so that the ad network is kept asking for a video.</summary>
public sealed class AdsPreloader : Component
{
    public const float repeatRate = 5;

    public event Action? onUpdate;

    protected override void OnCreate() => Every(repeatRate, () => onUpdate?.Invoke());
}
