/*
 * Stacks a clipped window, holding a placeholder with the player's picture over it, under four
 * frames of which at most one is active. Create builds the nodes and then picks the frame, because
 * SetBorder works on the array that Build fills. SetData remembers the player and leaves loading
 * the picture to AvatarCache.
 */
namespace Vesperine.Commerce;

/// <summary>A player's picture in a rounded frame. A silhouette shows until the picture is there.</summary>
public sealed class Avatar(float size) : Component
{
    private Node[] borders = [];

    public enum BorderType
    {
        /// <summary>
        /// The other values are indices into the borders array; -1 matches no index, so it hides
        /// every frame.
        /// </summary>
        None = -1,
        Common,
        Bronze,
        Silver,
        Gold,
    }

    public Image image { get; private set; } = null!;

    public Node selfGroup => Node;

    public Node selfRect => Node;

    public PlayerInfo? playerInfo { get; private set; }

    public BorderType borderType { get; private set; }

    public static Avatar Create(float size, BorderType border = BorderType.Common)
    {
        var avatar = Make(new Avatar(size));
        avatar.SetBorder(border);
        return avatar;
    }

    public void SetData(AvatarCache avatarCache, PlayerInfo pi)
    {
        playerInfo = pi;
        avatarCache.LoadAvatarTo(image, pi.avatar);
    }

    public void SetBorder(BorderType borderType)
    {
        this.borderType = borderType;
        foreach (var (index, border) in borders.Index())
        {
            border.Active = index == (int)borderType;
        }
    }

    protected override Node Build()
    {
        // The picture's edge ends under the middle of the frame.
        var inner = size * 0.89f;
        // It starts without a sprite, so the placeholder shows through. For a size of 100 it is 89
        // wide, in a window with a corner radius of 19.
        image = Picture(null, inner);
        var window = new Node("window", Picture(Art.Players.Avatars.placeholder, inner), image)
        {
            Size = new Vector2(inner),
            Clips = true,
            ClipRadius = size * 0.19f,
        };
        // The order must follow BorderType: Silver is 2 and so activates the third frame.
        Art[] looks =
            [Art.Players.Borders.common, Art.Players.Borders.bronze, Art.Players.Borders.silver, Art.Players.Borders.gold];
        borders = Array.ConvertAll(looks, look => Picture(look, size).Node);
        return new Node("", [window, .. borders]) { Size = new Vector2(size) };
    }

    private static Image Picture(Art? art, float side) => new Node { Size = new Vector2(side) }
        .Add(new Image { Sprite = art?.Load(), Fit = ImageFit.Cover });
}
