/*
 * Presents a finished round in one sequence: Show fills a banner per player, Animate unfolds them,
 * counts the scores and drops the losers, and its completion either starts the countdown to the
 * next round or calls the finish handler at once. Banners are kept between calls and matched to
 * the score table by position, so a place in the table and in the banner list means the same
 * player.
 */
using Vesperine.Commerce;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Play;

/// <summary>After a round: a banner for each player, of which the losers' fall.</summary>
[UsePrefab("Screens/Gameplay/Results/RoundResultsView")]
public sealed class RoundResultsView : Component
{
    private const int roundResultsDelaySeconds = 3;
    private const float flagGap = 30;

    // The times below are in the round animation's own seconds, which pass at half speed.
    private const float timeScale = 0.5f, firstFlagAt = 0.65f, stagger = 0.05f, countSeconds = 1;

    private readonly List<PlayerResultFlag> playerResults = [];
    private Label levelLabelTxt = null!;
    private CountdownTimer countdownTimer = null!;
    private Node flagResultsContainer = null!;

    public void Show(LocalPlaySession localPlaySession, AvatarCache avatarCache, Action onRoundResultsFinishHandler)
    {
        levelLabelTxt.Text = TextId.universal_roundNum.GetText(localPlaySession.currentRoundNum).Capitalize();
        countdownTimer.Hide();

        var table = localPlaySession.currentRound.sessionRoundScores;
        var players = FillFlags(table.playerScores, avatarCache);
        // A banner's place is also its row in the table, so the filter can look up the player by
        // index.
        var losers = players.Where((_, place) => !table.IsWinner(table.playerScores[place].playerInfo.playerId)).ToList();
        Animate(players, losers).OnComplete(() =>
        {
            var isKnockout = localPlaySession.sessionInfo.sessionType == SessionType.Knockout;
            // Only a knockout with a round to come and a won last round gets the three-second
            // countdown, which is handed the finish handler; otherwise the handler is called
            // straight away.
            if (isKnockout && localPlaySession.HasNextRound() && localPlaySession.IsLastRoundWinner())
            {
                countdownTimer.CountDownToRound(
                    localPlaySession.currentRoundNum + 1, roundResultsDelaySeconds, onRoundResultsFinishHandler);
            }
            else
            {
                onRoundResultsFinishHandler();
            }
        });
    }

    protected override Node Build() => Ui.Screen(
        levelLabelTxt = Ui.Ribbon().Offset(0, -262),
        Ui.Sprite(Art.Play.plank).Offset(0, -150),
        flagResultsContainer = Ui.Row(flagGap).Offset(0, -164).Pivoted(Anchor.TopLeft),
        countdownTimer = Make<CountdownTimer>().Offset(0, 262));

    /// <summary>Where the row must begin for so many flags to hang in the middle.</summary>
    private static float LeftEdge(int flags) => -(flags * (PlayerResultFlag.width + flagGap) - flagGap) / 2;

    private List<PlayerResultFlag> FillFlags(List<SessionRoundPlayerScores> rows, AvatarCache avatarCache)
    {
        // Banners are only added, and spare ones are switched off below: after a round of four, a
        // round of two reuses the first two and hides the rest.
        while (playerResults.Count < rows.Count)
        {
            playerResults.Add(Prefabs.Create<PlayerResultFlag>(flagResultsContainer));
        }

        foreach (var (place, flag) in playerResults.Index())
        {
            flag.Node.Active = place < rows.Count;
            if (flag.Node.Active)
            {
                flag.SetData(rows[place], avatarCache);
            }
        }

        // Four banners of 190 with gaps of 30 span 850, so the row begins at -425; two begin at
        // -205.
        flagResultsContainer.Position = flagResultsContainer.Position with { X = LeftEdge(rows.Count) };
        return playerResults[..rows.Count];
    }

    private Sequence Animate(List<PlayerResultFlag> players, List<PlayerResultFlag> losers)
    {
        var sequence = TweenKeeper.Sequence(this)
            .AppendInterval(0.15f)
            .Append(levelLabelTxt.Scaled(0).ScaleTo(1, 0.15f))
            .Join(levelLabelTxt.Faded(0).FadeTo(1, 0.15f));
        sequence.TimeScale = timeScale;

        foreach (var (place, flag) in players.Index())
        {
            var start = firstFlagAt + stagger * place;
            // Done at once, not in the sequence, so no banner shows unfolded before its turn.
            flag.SetFoldedAndHideScores();
            sequence.Insert(start, flag.UnfoldAnim()).Insert(start, flag.ScoresAnim(countSeconds));
        }

        sequence.InsertCallback(0.9f, Sounds.PlayGameRoundScoreChanges)
            .InsertCallback(firstFlagAt + stagger * (players.Count - 1) + countSeconds, Sounds.StopSound)
            .AppendInterval(0.7f);

        if (losers.Count > 0)
        {
            // Read once before the drops are inserted, since they lengthen the sequence and would
            // push back those that follow.
            var kickOutAt = sequence.Duration;
            sequence.InsertCallback(kickOutAt, Sounds.PlayTournamentPlayerKickOut);
            foreach (var (order, flag) in losers.Index())
            {
                sequence.Insert(kickOutAt + stagger * order, flag.FoldAndDropAnim());
            }

            // Appended, so the row is centred again for the remaining banners only after the last
            // drop has ended.
            sequence.Append(flagResultsContainer.MoveXTo(LeftEdge(players.Count - losers.Count), 0.3f));
        }

        return sequence.AppendInterval(0.2f);
    }
}
