/*
 * Shows the players in a centred row, joined to the prize by branches. Prepare empties the line-up
 * and plays the opening, after which ShowPlayersAvatarsAnim builds the tree and avatars and fades
 * them in one by one. When the last has come in, the base page may reveal the players, once Show
 * has asked for it.
 */
using Vesperine.Commerce;

namespace Vesperine.Play;

/// <summary>The briefing of a knockout: all players in a row under the prize.</summary>
[UsePrefab("Screens/Gameplay/Briefing/KnockoutPage")]
public sealed class KnockoutPage : BriefingPage
{
    private const float openingSeconds = 1.2f, entranceSeconds = 0.15f, entranceDrop = 15;
    private const float widestPitch = 250, rowWidth = 1200, rowY = 132;

    private static readonly Vector2 prizeFoot = new(0, -34);

    private Node lineUp = null!;
    private List<KnockoutAvatar> players = [];

    public void Prepare(PlaySessionInfo sessionInfo, AvatarCache avatarCache)
    {
        lineUp.DestroyChildren();
        PlayOpening(openingSeconds, () => ShowPlayersAvatarsAnim(sessionInfo.players, avatarCache));
    }

    public override void Show(LocalPlaySession playSession, Action onComplete) => RequestPlayers(onComplete);

    protected override Node BuildTree() => Ui.Stack(
        Flourish.Rays(330).Offset(0, -120).Faded(0.6f),
        lineUp = Ui.Stack().Sized(0),
        PlayUi.Wreath(span: 170, height: 160).Offset(0, -100),
        Ui.Sprite(Art.Play.trophy, 170).Offset(0, -112)).Sized(0);

    /// <summary>
    /// The first player is left out because that slot was given no spinner.
    /// </summary>
    protected override Tween RevealPlayers() => RevealOneByOne(players.Skip(1), 0.75f, 1);

    private void ShowPlayersAvatarsAnim(IReadOnlyList<PlayerInfo> entrants, AvatarCache avatarCache)
    {
        // Up to four players stand 250 apart, at -375, -125, 125 and 375; more share a width of
        // 1200, so six stand 200 apart.
        var pitch = MathF.Min(widestPitch, rowWidth / entrants.Count);
        Vector2[] places = [.. entrants.Select((_, index) => new Vector2((index - (entrants.Count - 1) / 2f) * pitch, rowY))];
        var tree = lineUp.AddChild(Make(new KnockoutBranches(places, prizeFoot)));
        players = [.. places.Select(place => Prefabs.Create<KnockoutAvatar>(lineUp).Offset(place.X, place.Y))];

        var entrance = TweenKeeper.Sequence(this).OnComplete(OnPrepareAnimationFinished);
        foreach (var (index, slot) in players.Index())
        {
            slot.SetData(avatarCache, entrants[index]);
            slot.SetLoading(index != 0);
            // The branches array keeps the order of the places, whatever order they are drawn in,
            // so one index serves both.
            entrance.Append(slot.Faded(0).FadeTo(1, entranceSeconds))
                .Join(slot.contentRect.Offset(0, -entranceDrop).MoveYTo(0, entranceSeconds))
                .Join(tree.branches[index].Faded(0).FadeTo(1, entranceSeconds));
        }
    }
}
