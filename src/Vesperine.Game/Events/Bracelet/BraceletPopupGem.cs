/*
 * Draws one setting with two looks, a faded gem under a lock and the full gem. SetTaken switches
 * between them at once, while PlayOpenAnim fires the trigger that Build has tied to the Open
 * sequence.
 */
namespace Vesperine.Events;

/// <summary>One setting of the bracelet: locked, or holding its gem.</summary>
public sealed class BraceletPopupGem(int gemIndex) : Component
{
    private const string openTrigger = "Open";

    private Node gemLockObject = null!, gem = null!;
    private Animator animator = null!;

    public void SetTaken(bool taken)
    {
        // Open leaves the lock shrunk to nothing, so its scale is restored here or a locked
        // setting would look empty.
        gemLockObject.Scaled(1).Active = !taken;
        gem.Active = taken;
    }

    /// <summary>
    /// The sequence takes 1.8 seconds, which fits into the three that the popup waits before it
    /// goes on.
    /// </summary>
    public void PlayOpenAnim() => animator.SetTrigger(openTrigger);

    protected override Node Build()
    {
        var root = Ui.Sprite(Art.Bracelet.setting).Holding(
            gemLockObject = Ui.Stack(
                Ui.Sprite(AppAssets.GetBraceletGemSprite(gemIndex)).Sized(54).Faded(0.3f),
                Ui.Sprite(Art.Icons.@lock, 30)),
            gem = Ui.Sprite(AppAssets.GetBraceletGemSprite(gemIndex)).Sized(68));
        animator = root.Node.Add<Animator>().OnTrigger(openTrigger, Open);
        return root;
    }

    /// <summary>The lock shakes loose, and the gem drops into its place.</summary>
    private Sequence Open() => Tween.Sequence(this)
        .Append(gemLockObject.Shake(0.5f, new Vector2(5, 0), vibrato: 16, fadeOut: false))
        .Append(gemLockObject.ScaleTo(0, 0.2f))
        .AppendCallback(() => gem.Scaled(0).Offset(0, -70).Active = true)
        .Append(gem.ScaleTo(1.7f, 0.4f).SetEase(Ease.OutBack))
        .AppendInterval(0.4f)
        .Append(gem.ScaleTo(1, 0.3f).SetEase(Ease.InQuad))
        .Join(gem.MoveYTo(0, 0.3f).SetEase(Ease.InQuad))
        .AppendCallback(() =>
        {
            this.Burst();
            Sounds.PlayCollectionsNewItem();
        });
}
