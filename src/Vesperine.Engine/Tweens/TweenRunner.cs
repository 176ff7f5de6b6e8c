namespace Vesperine.Engine;

/// <summary>Advances the tweens of a stage that nothing else drives.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void KillAll(Node node, bool complete) =>
        tweens.FindAll(tween => !tween.IsDriven && tween.Owner?.Node == node).ForEach(tween => tween.Kill(complete));

    public void Update(float seconds)
    {
        // Tweens made by a callback wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (!tweens[i].IsDriven && !Guard.Run((tweens[i], seconds), static step => step.Item1.Advance(step.seconds)))
            {
                tweens[i].Kill();
            }
        }

        tweens.RemoveAll(static tween => tween.IsDriven || !tween.IsActive);
    }
}
