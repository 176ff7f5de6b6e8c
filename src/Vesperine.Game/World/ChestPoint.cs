/*
 * Draws a map chest as a closed and an open picture in one body, and animates the change between
 * them. AnimateOpen and AnimateClose only set triggers; the animator made in OnCreate answers them
 * with the Open and Close tweens, which scale the body and swap the pictures.
 */
namespace Vesperine.World;

/// <summary>The chest beside the path that a chest level opens.</summary>
public sealed class ChestPoint : Component
{
    public const string OpenTrigger = "open", HideTrigger = "hide";

    private Image closedIcon = null!, openIcon = null!;
    private Node body = null!;

    public Animator? animator { get; private set; }
    public int level { get; private set; }

    public void Init(int level) => this.level = level;

    /// <summary>
    /// Does nothing before OnCreate has made the animator.
    /// </summary>
    public void AnimateOpen() => animator?.SetTrigger(OpenTrigger);

    public void AnimateClose() => animator?.SetTrigger(HideTrigger);

    protected override Node Build()
    {
        closedIcon = Ui.Sprite(Art.World.chest_closed).Sized(90, 80).At(Anchor.Bottom);
        openIcon = Ui.Sprite(Art.World.chest_open).Sized(90, 80).At(Anchor.Bottom).Hidden();
        body = Ui.Stack(closedIcon, openIcon).Sized(90, 80).At(Anchor.Bottom);
        var root = Ui.Stack(body).Sized(90, 80);
        root.Pivot = Anchor.Bottom;
        return root;
    }

    protected override void OnCreate()
    {
        animator = Node.Add<Animator>()
            .OnTrigger(OpenTrigger, Open)
            .OnTrigger(HideTrigger, Close);

        // A closed chest rocks now and then, to be noticed.
        Tween.Sequence(body).AppendInterval(2.4f)
            .Append(body.RotateTo(-6, 0.12f)).Append(body.RotateTo(6, 0.12f)).Append(body.RotateTo(0, 0.12f))
            .SetLoops(-1);
    }

    // A chest that comes back into view is whole and closed, however it left.
    protected override void OnEnable() => body.Scale = Vector2.One;

    /// <summary>
    /// Squashes the body, swaps the pictures at the lowest point, then springs up to 1.25, the size
    /// at which the chest stays.
    /// </summary>
    private Tween Open() => Tween.Sequence(body)
        .Append(body.ScaleTo(new Vector2(1.15f, 0.85f), 0.15f))
        .AppendCallback(() =>
        {
            closedIcon.Node.Active = false;
            openIcon.Node.Active = true;
            Sounds.PlayBankOpened();
        })
        .Append(body.ScaleTo(new Vector2(1.25f), 0.35f).SetEase(Ease.OutBack));

    /// <summary>
    /// The pictures are swapped back only once the body has shrunk to nothing, so the closed chest
    /// isn't seen. The scale stays 0 until OnEnable restores it.
    /// </summary>
    private Tween Close() => Tween.Sequence(body)
        .Append(body.ScaleTo(0, 0.5f).SetEase(Ease.InBack))
        .AppendCallback(() =>
        {
            openIcon.Node.Active = false;
            closedIcon.Node.Active = true;
        });
}
