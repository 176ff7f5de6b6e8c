/*
 * Draws one player's card and keeps it in step with the round's scores. Init fills in the name and
 * the avatar, creates the dots for the pictures of the current round and ends with UpdateState,
 * which later calls use alone to rewrite the place, the points and the dots. Each dot carries its
 * picture and difference index, and UpdateState uses these to look up whether the player has found
 * it.
 */
using Vesperine.Commerce;
using static Vesperine.Play.RegionStatusIcon2;

namespace Vesperine.Play;

/// <summary>A player's card beside the board: place, name, points, and a dot for each difference of the round.</summary>
[UsePrefab("Screens/Gameplay/Level/PlayerStatusPanel")]
public sealed class PlayerStatusPanel : Component
{
    public static readonly Vector2 size = new(226, 98);

    private const float dotGap = 2, largestDot = 16;
    private static readonly Vector2 dotsRoom = new(134, 42);
    private static readonly Sprite badge = Shapes.Rounded(Theme.Cream, Theme.Parchment, Shapes.FullyRound, Theme.Ink);

    private readonly List<RegionStatusIcon2> regions = [];
    private Label placeTxt = null!, nameTxt = null!;
    private Image face = null!;
    private Avatar avatar = null!;
    private Node regionsRect = null!;

    public Label scoreTxt { get; private set; } = null!;

    public PlayerStatusPanel Init(SessionRoundPlayerScores tprs, LocalPlaySession localPlaySession, AvatarCache avatarCache)
    {
        // The dots must exist before UpdateState below, which only recolours those already in the
        // list.
        FillDots(localPlaySession);
        nameTxt.Text = tprs.playerInfo.name ?? "";
        avatar.SetData(avatarCache, tprs.playerInfo);
        face.Sprite = (tprs.playerInfo.isMe ? ButtonStyle.Spend : ButtonStyle.Paper).Face;
        UpdateState(tprs, localPlaySession);
        return this;
    }

    public void UpdateState(SessionRoundPlayerScores player, LocalPlaySession localPlaySession)
    {
        // Found dots take one colour on the local player's card and another on everyone else's.
        var isMine = player.playerInfo.playerId == localPlaySession.sessionInfo.myPlayerId;
        var foundIcon = isMine ? IconType.PlayerFound : IconType.EnemyFound;
        foreach (var icon in regions)
        {
            // The index comes from the round's picture list, so the player's pictures must be in
            // the same order.
            icon.SetIcon(player.pictures[icon.pictureIndex].IsRegionOpened(icon.regionIndex) ? foundIcon : IconType.NotFound);
        }

        placeTxt.Text = $"{player.placeNumber}";
        scoreTxt.Text = $"{player.totalRoundScore}";
    }

    protected override Node Build() => (face = Ui.Sprite(ButtonStyle.Paper.Face)).Sized(size.X, size.Y).Holding(
        avatar = Avatar.Create(66).At(Anchor.TopLeft, 10, 13),
        Ui.Sprite(badge).Sized(28).At(Anchor.TopLeft, -5, -4).Holding(placeTxt = Ui.Heading(size: 17)),
        nameTxt = Ui.Heading(size: 19).AsName().Aligned(Anchor.Left).Sized(90, 30).At(Anchor.TopLeft, 83, 9),
        scoreTxt = Ui.Outlined(size: 27).Sized(46, 36).CenteredAt(Anchor.TopRight, -30, 24),
        regionsRect = Ui.Stack().Sized(dotsRoom.X, dotsRoom.Y).At(Anchor.TopLeft, 82, 43));

    private void FillDots(LocalPlaySession session)
    {
        var pictures = session.currentRound.pictures;
        // One column for each difference and one row for each picture. With 5 differences and 2
        // pictures a cell is 26.8 by 21, and the dot is capped at 16; with 4 pictures the cell is
        // 10.5 high and the dot shrinks to 8.5.
        var cell = dotsRoom / new Vector2(session.sessionInfo.diffCount, pictures.Count);
        var dot = MathF.Min(largestDot, MathF.Min(cell.X, cell.Y) - dotGap);

        // Both the list and the nodes are emptied, so that a second Init does not leave dots of an
        // earlier round behind.
        regions.Clear();
        regionsRect.DestroyChildren();
        var grid = regionsRect.AddChild(Ui.Grid(session.sessionInfo.diffCount, dotGap).At(Anchor.Left));
        foreach (var (pictureIndex, picture) in pictures.Index())
        {
            regions.AddRange(picture.status.RegionIndices.Select(regionIndex =>
                Prefabs.Create<RegionStatusIcon2>(grid).Init(pictureIndex, regionIndex).Sized(dot)));
        }
    }
}
