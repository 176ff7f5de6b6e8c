/*
 * Divides the time by the duration and eases the quotient before passing it on.
 */
namespace Vesperine.Engine;

/// <summary>Feeds its eased progress, from 0 to 1, to a setter.</summary>
internal sealed class ValueTween(IHasNode? owner, float duration, Action<float> apply, Action? begin = null) : Tween(owner)
{
    public override float Duration => MathF.Max(0, duration);

    private protected override void Begin() => begin?.Invoke();

    private protected override void Restart() => apply(0);

    /// <summary>
    /// A duration of zero or less skips the division and eases 1, the end value.
    /// </summary>
    private protected override void Show(float time) =>
        apply((Ease ?? Engine.Ease.OutQuad).Apply(duration > 0 ? time / duration : 1));
}
