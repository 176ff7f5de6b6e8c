/*
 * Lays out a tree of avatar places in tiers that halve from 8 to 4, 2 and 1, and moves players
 * through it. BuildTree creates the places and branches; Prepare hides the places and starts the
 * opening. Show fills the tiers up to the current round, then either asks for the entrants to be
 * revealed or, if the round is finished, moves its winners one tier up. The slots in tiers are the
 * shared state, and a slot's index decides where it stands and where its branch leads.
 */
using Vesperine.Commerce;

namespace Vesperine.Play;

/// <summary>The briefing of a cup: a tree of eight players that the winners climb after each round.</summary>
[UsePrefab("Screens/Gameplay/Briefing/CupPage")]
public sealed class CupPage : BriefingPage
{
    private const float openingSeconds = 1.5f, moveSeconds = 1.2f;
    private const float winnerSide = 124, middleY = 50, rowPitch = 126;

    /// <summary>How far from the middle the places of each round stand, the winner's last.</summary>
    private static readonly float[] columns = [540, 365, 195, 0];

    /// <summary>The places of the three rounds, and then the winner's.</summary>
    private CupAvatar[][] tiers = [];
    private Confetti fxConfetti = null!;
    private AvatarCache avatarCache = null!;

    /// <param name="avatarCache">Loads the portraits.</param>
    /// <param name="afterRoundResults">For previews: the page is there at once, without its opening.</param>
    public void Prepare(AvatarCache avatarCache, bool afterRoundResults)
    {
        this.avatarCache = avatarCache;
        foreach (var slot in tiers.SelectMany(tier => tier))
        {
            slot.Hidden();
        }

        // When the opening is skipped, nothing resets the base page's finished flag, which starts
        // out true, so a later request for the players is met at once.
        if (!afterRoundResults)
        {
            PlayOpening(openingSeconds, OnPrepareAnimationFinished);
        }
    }

    public override void Show(LocalPlaySession playSession, Action onComplete)
    {
        fxConfetti.Hidden();
        var round = playSession.currentRoundIndex;
        var grid = playSession.grid.sessionRoundsGrid;
        for (var played = 0; played <= round; played++)
        {
            SetRoundAvatars(grid[played].SelectMany(pairing => pairing.players), tiers[played]);
        }

        if (playSession.currentRound.sessionRoundScores.state == SessionRoundScores.State.Finished)
        {
            SetRoundAvatars(grid[round].Select(pairing => pairing.GetFirstWinner()).OfType<PlayerInfo>(), tiers[round + 1]);
            MoveAvatars(tiers[round + 1], tiers[round], playSession.IsLastRound, onComplete);
        }
        else
        {
            // SetRoundAvatars has just switched these places on. They stay hidden until
            // RevealPlayers runs, which may have to wait for the opening.
            Array.ForEach(tiers[0], slot => slot.Hidden());
            RequestPlayers(onComplete);
        }
    }

    protected override Node BuildTree()
    {
        tiers = [.. columns.Select((_, tier) => Enumerable.Range(0, LevelMetaIap.cupPlayers >> tier).Select(index =>
        {
            var place = PlaceOf(tier, index);
            var side = tier == LevelMetaIap.cupRounds ? winnerSide : CupAvatar.usualSide;
            return Make(new CupAvatar(side)).Offset(place.X, place.Y);
        }).ToArray())];

        // A winner goes across to the next column, then up or down to the place there.
        var lines = tiers[..^1].SelectMany((slots, tier) => slots.Select((_, index) =>
        {
            // Halving the index sends two neighbours to one place: 0 and 1 lead to 0, 6 and 7 to
            // 3.
            Vector2 start = PlaceOf(tier, index), end = PlaceOf(tier + 1, index / 2);
            return new[] { start, start with { X = end.X }, end };
        }));
        var slots = tiers.SelectMany(tier => tier).ToList();
        var sockets = slots.Select(slot => Ui.Sprite(BriefingAvatar.socket)
            .Sized((slot == slots[^1] ? winnerSide : CupAvatar.usualSide) - 6)
            .Offset(slot.Node.Position.X, slot.Node.Position.Y).Node);

        return Ui.Stack(
        [
            Flourish.Rays(330).Offset(0, -105).Faded(0.6f),
            Branch.Joined([.. lines]),
            .. sockets,
            .. slots,
            Ui.Sprite(Art.Play.trophy, 180).Offset(0, -92),
            fxConfetti = Make<Confetti>().Hidden(),
        ]).Fill();
    }

    protected override Tween RevealPlayers()
    {
        foreach (var slot in tiers[0])
        {
            slot.Node.Active = true;
            // The local player shows at once and the others start as spinners. The reveal below
            // then changes nothing for the local player's slot, though its pause is still spent.
            slot.SetLoading(slot.playerInfo?.isMe != true);
        }

        return RevealOneByOne(tiers[0], 0.3f, 0.8f);
    }

    /// <summary>The first half of a round's places stands on the left, the second on the right.</summary>
    private static Vector2 PlaceOf(int tier, int index)
    {
        // Rows are centred on middleY and their pitch doubles with each tier, which puts a place
        // midway between the two that feed it: indexes 0 and 1 of tier 0 stand at y -139 and -13,
        // index 0 of tier 1 at -76. Max keeps one row for the winner's tier, where the shift gives
        // 0.
        var perSide = Math.Max(1, LevelMetaIap.cupPlayers >> (tier + 1));
        var row = index % perSide - (perSide - 1) / 2f;
        return new Vector2(index < perSide ? -columns[tier] : columns[tier], middleY + row * rowPitch * (1 << tier));
    }

    private static Sequence AppendWalk(Sequence sequence, Node slot, Vector2 to)
    {
        var distance = Vector2.Abs(to - slot.Position);
        // A way that is straight to within 2 units needs no bend, as on the last step to the
        // middle. Bent or straight, the walk lasts moveSeconds, on which the time of the crowning
        // relies.
        if (MathF.Min(distance.X, distance.Y) < 2)
        {
            return sequence.Append(slot.MoveTo(to, moveSeconds).SetEase(Ease.Linear));
        }

        var across = moveSeconds * distance.Y / (distance.X + distance.Y);
        return sequence
            .Append(slot.MoveXTo(to.X, across).SetEase(Ease.Linear))
            .Append(slot.MoveYTo(to.Y, moveSeconds - across).SetEase(Ease.Linear));
    }

    /// <summary>
    /// Zip stops at the shorter list, so slots beyond the last player keep the state they had.
    /// </summary>
    private void SetRoundAvatars(IEnumerable<PlayerInfo> players, CupAvatar[] slots)
    {
        foreach (var (player, slot) in players.Zip(slots))
        {
            slot.Node.Active = true;
            slot.SetData(avatarCache, player);
            slot.lightRect.Hidden();
        }
    }

    private void MoveAvatars(CupAvatar[] targets, CupAvatar[] previous, bool isFinal, Action onComplete)
    {
        Array.ForEach(previous, slot => slot.FadeTo(0.6f, moveSeconds).SetDelay(moveSeconds));
        After(1.1f, Sounds.PlayAvatarMoving);
        // First throws if a winner has no slot in the previous tier, so Show must fill that tier
        // beforehand.
        var moves = targets.Where(target => target.Node.Active)
            .Select((target, order) => Move(target, previous.First(slot => slot.playerInfo == target.playerInfo), order, isFinal))
            .ToList();
        if (moves is [.., var last])
        {
            last.OnComplete(onComplete);
        }
        else
        {
            onComplete();
        }
    }

    private Sequence Move(CupAvatar slot, CupAvatar from, int order, bool isFinal)
    {
        var isMe = slot.playerInfo is { isMe: true };
        // The slot's own place is noted before the slot is put where the player stood, at that
        // older slot's size. It then walks back to its own place.
        var place = slot.Node.Position;
        slot.Node.Position = from.Node.Position;
        slot.Node.Scale = from.Node.ActualSize / slot.Node.ActualSize;

        var start = 0.5f + 0.3f * order;
        // The shrinking is inserted beside the walk, and the rest follows it. For the first mover
        // that makes 0.5 + 1.2 + 0.1 + 0.4 + 0.2 = 2.4 seconds, or 4.4 in the final.
        var sequence = AppendWalk(TweenKeeper.Sequence(this).AppendInterval(start), slot, place)
            .Insert(start, slot.ScaleTo(0.5f, 0.5f))
            .Append(slot.ScaleTo(1, 0.1f))
            .Append(slot.ScaleTo(1.2f, 0.2f).SetLoops(2, yoyo: true))
            .AppendInterval(isFinal ? 2.2f : 0.2f);
        if (!isMe)
        {
            return sequence;
        }

        slot.lightRect.Active = true;
        sequence.Insert(0, slot.lightRect.Scaled(0).ScaleTo(1, 0.5f));
        return isFinal
            ? sequence.InsertCallback(start + moveSeconds, () => Crown(slot))
            : sequence.Append(slot.lightRect.ScaleTo(0, 1)).AppendCallback(() => slot.lightRect.Hidden());
    }

    private void Crown(CupAvatar winner)
    {
        fxConfetti.Node.Active = true;
        winner.Burst(radius: 220, count: 16, Art.Icons.star, size: 40);
    }
}
