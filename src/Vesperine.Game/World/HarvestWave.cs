/*
 * Runs a row of eight pictures up and down in a staggered wave and fades the row in and out around
 * it. Give the plants to SetFxIcons before the node is enabled, because OnEnable is where they are
 * dealt out to the images. PlayAnim then triggers the Wave tween.
 */
namespace Vesperine.World;

/// <summary>A wave of the harvest's plants, with coins between repeats, that rises and fades over a few seconds.</summary>
public sealed class HarvestWave : Component
{
    public const float waveDuration = 3;
    private const string StartTrigger = "start";
    private const int ImageCount = 8;

    private Image[] images = [];

    public Animator animator { get; private set; } = null!;
    public Sprite? coinIcon { get; set; } = Art.Icons.coin.Load();
    public IReadOnlyList<Sprite> sprites { get; private set; } = [];

    /// <summary>
    /// Drops null icons, so OnEnable can index the list freely; an empty list leaves the images as
    /// they were.
    /// </summary>
    public void SetFxIcons(IEnumerable<Sprite?> icons) => sprites = [.. icons.OfType<Sprite>()];

    public void PlayAnim(Action done)
    {
        animator.SetTrigger(StartTrigger);
        // Timed by the constant and not by the tween, so keep waveDuration in step with Wave.
        After(waveDuration, done);
    }

    protected override Node Build()
    {
        images = [.. Enumerable.Range(0, ImageCount).Select(_ => Ui.Sprite().Sized(64))];
        return Ui.Row(Theme.SmallGap, [.. images.Select(image => image.Node)]).Faded(0);
    }

    protected override void OnCreate() => animator = Node.Add<Animator>().OnTrigger(StartTrigger, Wave);

    protected override void OnEnable()
    {
        if (sprites.Count == 0)
        {
            return;
        }

        // Spread the plants evenly over the images; a plant that would repeat its neighbour makes way for a coin.
        var spread = new Sprite[images.Length];
        var at = 0f;
        for (var i = 0; i < images.Length; i++)
        {
            spread[i] = sprites[(int)at];
            // With 3 plants and 8 images the step is 0.375, giving indices 0, 0, 0, 1, 1, 1, 2, 2,
            // so each plant shows once and coins fill the rest. The clamp keeps the index inside
            // the list. With more plants than images, some are skipped.
            at = Math.Clamp(at + (float)sprites.Count / images.Length, 0, sprites.Count - 1);
            images[i].Sprite = coinIcon is not null && i > 0 && spread[i] == spread[i - 1] ? coinIcon : spread[i];
        }
    }

    private Tween Wave()
    {
        var sequence = Tween.Sequence(this).Append(this.FadeTo(1, 0.3f));
        for (var i = 0; i < images.Length; i++)
        {
            var image = images[i].Node;
            sequence.Insert(i * 0.12f, Tween.Sequence(image)
                .Append(image.MoveYTo(-40, 0.6f).SetEase(Ease.OutBack))
                .Append(image.MoveYTo(0, 0.6f).SetEase(Ease.InOutSine)));
        }

        // The last image starts at 0.84 s and lands at 2.04 s, so the fade from 2.5 s to 3 s
        // begins after all have come to rest.
        return sequence.Insert(waveDuration - 0.5f, this.FadeTo(0, 0.5f));
    }
}
