/*
 * Draws one slot from layered sprites and switches them by the state it is given. UpdateState
 * compares the new state with the stored one, so animations play only when the slot turns from
 * open to found. A plain find makes the slot bounce; a find with a piece or a gem also shows a
 * large picture of the prize, which then shrinks into the slot.
 */
using Vesperine.Events;

namespace Vesperine.Play;

/// <summary>One difference in the row over the board: open or found, and whether it holds a piece or a gem.</summary>
[UsePrefab("Screens/Gameplay/Level/RegionStatusIcon")]
public sealed class RegionStatusIcon : Component
{
    private const float side = 42, innerSide = 27;

    private Node greenIcon = null!, emptyCollectionIcon = null!, collectionIcon = null!;
    private Image emptyInnerIconImage = null!, innerIconImage = null!, innerIconPopupImage = null!;

    /// <summary>
    /// Starts out unfilled, so a first update that is already filled counts as a new find and is
    /// animated.
    /// </summary>
    public State state { get; private set; }

    public void UpdateState(State state)
    {
        // Has to be worked out before the stored state is overwritten below.
        var justFound = state.filled && !this.state.filled;
        // Tested against null, so gem index 0 counts as a gem.
        var special = state.hasCollection || state.gemIndex != null;
        this.state = state;
        greenIcon.Active = state.filled;
        emptyCollectionIcon.Active = special && !state.filled;
        collectionIcon.Active = special && state.filled;
        // Without a gem the sprites are left alone; a new icon shows the piece it was built with.
        if (state.gemIndex is { } gemIndex)
        {
            SetGemIndex(gemIndex);
        }

        if (justFound)
        {
            this.Scaled(1.6f).ScaleTo(1, 0.35f).SetEase(Ease.OutBack);
        }

        if (justFound && special)
        {
            ShowOffPrize();
        }
    }

    public void SetGemIndex(int index)
    {
        emptyInnerIconImage.Sprite = innerIconImage.Sprite = AppAssets.GetBraceletGemGreenSprite(index);
        innerIconPopupImage.Sprite = AppAssets.GetBraceletGemSprite(index);
    }

    protected override Node Build() => Ui.Sprite(Art.Play.slot_empty, side).Holding(
        greenIcon = Ui.Sprite(Art.Play.slot_found, side).Hidden(),
        emptyCollectionIcon = Ui.Sprite(Art.Play.slot_special, side)
            .Holding(emptyInnerIconImage = Ui.Sprite(Art.Play.piece, innerSide).Faded(0.7f)).Hidden(),
        collectionIcon = Ui.Sprite(Art.Play.slot_special_found, side)
            .Holding(innerIconImage = Ui.Sprite(Art.Play.piece, innerSide)).Hidden(),
        innerIconPopupImage = Ui.Sprite(Art.Play.piece, 84).Offset(0, 78).Scaled(0));

    /// <summary>
    /// The prize pops in, stays for 0.7 s, then moves and shrinks together for 0.3 s.
    /// </summary>
    private void ShowOffPrize() => TweenKeeper.Sequence(this)
        .Append(innerIconPopupImage.PopIn())
        .AppendInterval(0.7f)
        .Append(innerIconPopupImage.MoveYTo(0, 0.3f).SetEase(Ease.InBack))
        .Join(innerIconPopupImage.ScaleTo(0, 0.3f).SetEase(Ease.InQuad));

    public readonly record struct State(bool filled, bool hasCollection, int? gemIndex);
}
