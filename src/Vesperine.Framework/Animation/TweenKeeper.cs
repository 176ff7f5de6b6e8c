/*
 * Keeps a list of tweens in a component on the target node; the static helpers find or create that
 * component, and its destruction kills whatever is still active.
 */
namespace Vesperine.Framework;

/// <summary>Ties tweens to the node that they animate, and kills those still playing when it is destroyed.</summary>
public sealed class TweenKeeper : Component
{
    private readonly List<Tween> tweens = [];

    public static Sequence Sequence(IHasNode target) => Add(target, Tween.Sequence(target.Node));

    public static TweenKeeper AddTo(IHasNode target) => target.Node.GetOrAdd<TweenKeeper>();

    public static T Add<T>(IHasNode target, T tween)
        where T : Tween
    {
        AddTo(target).Add(tween);
        return tween;
    }

    public void Add(Tween tween)
    {
        // Drops inactive tweens first, so the list doesn't keep growing for as long as the node
        // lives.
        tweens.RemoveAll(static kept => !kept.IsActive);
        tweens.Add(tween);
    }

    protected override void OnDestroy()
    {
        foreach (var tween in tweens.Where(tween => tween.IsActive))
        {
            tween.Kill();
            EngineLog.Info($"{nameof(TweenKeeper)} killed orphan tween {tween.GetType().Name} {Node.Name}");
        }
    }
}
