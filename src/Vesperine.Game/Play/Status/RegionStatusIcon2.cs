/*
 * Shows a dot whose sprite tells whether a difference is found and on whose card. Init stores the
 * indices by which the owning panel looks up the state, and SetIcon then changes the sprite.
 */
namespace Vesperine.Play;

/// <summary>The dot for one difference of the round on a player's panel.</summary>
[UsePrefab("Screens/Gameplay/Level/RegionStatusIcon2")]
public sealed class RegionStatusIcon2 : Component
{
    /// <summary>
    /// These sprites are made once and shared by the dots, which lets SetIcon detect a change by
    /// comparing them.
    /// </summary>
    private static readonly Sprite notFoundIcon = Dot(Theme.Ink.WithAlpha(0.2f), null);
    private static readonly Sprite playerFoundIcon = Dot(Theme.Green, Color.Hex("#2F6B22"));
    private static readonly Sprite enemyFoundIcon = Dot(Theme.Blue, Color.Hex("#2A6A9E"));

    private Image image = null!;

    public enum IconType
    {
        NotFound = 0,
        PlayerFound = 1,
        EnemyFound = 2,
    }

    public int pictureIndex { get; private set; }
    public int regionIndex { get; private set; }

    public RegionStatusIcon2 Init(int pictureIndex, int regionIndex)
    {
        this.pictureIndex = pictureIndex;
        this.regionIndex = regionIndex;
        return this;
    }

    public void SetIcon(IconType iconType)
    {
        var sprite = iconType switch
        {
            IconType.PlayerFound => playerFoundIcon,
            IconType.EnemyFound => enemyFoundIcon,
            _ => notFoundIcon,
        };
        // Setting the same type again does nothing, so refreshing a whole panel animates only the
        // dots that changed. A new dot already has the not-found sprite and stays still.
        if (sprite != image.Sprite)
        {
            image.Sprite = sprite;
            this.Scaled(2).ScaleTo(1, 0.4f).SetEase(Ease.OutBack);
        }
    }

    protected override Node Build() => image = Ui.Sprite(notFoundIcon);

    private static Sprite Dot(Color fill, Color? outline) => Shapes.Rounded(fill, fill, Shapes.FullyRound, outline);
}
