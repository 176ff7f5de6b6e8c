/*
 * Stacks one hidden picture for each stage of growth and shows a single one at a time.
 * SetIdleStage switches the pictures; LevelUpToStage does the same and then fires the trigger that
 * makes the new one spring up from a smaller size. Build fills the array of stages, so it has to
 * run before either of them.
 */
namespace Vesperine.Events;

/// <summary>The potted flower, in one of its stages of growth. It fills the size that it is given.</summary>
public sealed class SunflowerIcon : Component
{
    private static readonly Art[] stagePictures =
        [Art.Sunflower.stage0, Art.Sunflower.stage1, Art.Sunflower.stage2, Art.Sunflower.stage3, Art.Sunflower.stage4];
    private const string levelUpTrigger = "levelUp";

    private Animator[] stages = [];

    public void SetIdleStage(int stage)
    {
        var shown = StageOf(stage);
        Array.ForEach(stages, other => other.Node.Active = other == shown);
    }

    public void LevelUpToStage(int stage)
    {
        SetIdleStage(stage);
        StageOf(stage).SetTrigger(levelUpTrigger);
        StageOf(stage).Advance(0.001f);
    }

    protected override Node Build()
    {
        stages = [.. stagePictures.Select(BuildStage)];
        return Ui.Stack([.. stages.Select(stage => stage.Node)]);
    }

    private static Animator BuildStage(Art stage)
    {
        var plant = Ui.Sprite(stage).Pivoted(Anchor.Bottom).Fill().Hidden();
        return plant.Node.Add<Animator>()
            .Idle(() => plant.ScaleTo(new Vector2(0.99f, 1.025f), 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true))
            .OnTrigger(levelUpTrigger, () =>
            {
                plant.Burst(plant.Node.ActualSize.Y * 0.6f, size: 20);
                return plant.Scaled(0.6f).ScaleTo(1, 0.8f).SetEase(Ease.OutElastic);
            });
    }

    /// <summary>
    /// Numbers off the scale get the nearest picture: with five pictures, stage 7 shows the last
    /// and -1 the first.
    /// </summary>
    private Animator StageOf(int stage) => stages[Math.Clamp(stage, 0, stagePictures.Length - 1)];
}
