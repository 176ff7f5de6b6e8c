/*
 * Holds a panel for each player and keeps the panels in the order of the round's table.
 * FillPlayersList comes first and creates them; Refresh then sorts the table, updates each panel
 * and slides them if the ranking has changed. Arrange switches between row and column and moves
 * the panels without a slide. Panels are found by player id, so they are reused when the order
 * changes.
 */
using Vesperine.Commerce;

namespace Vesperine.Play;

/// <summary>The players' panels in rank order. They slide past each other when the order changes.</summary>
public sealed class PlayersList : Component
{
    private const float slideSeconds = 1;

    private readonly Dictionary<string, PlayerStatusPanel> playerStatus = [];
    private List<PlayerStatusPanel> ranked = [];
    private bool isRow;
    private bool lastTimeAtFirstPlace = true;

    public PlayerStatusPanel PanelOf(string playerId) => playerStatus[playerId];

    /// <summary>Lines the panels up from the top-left corner, across or downwards.</summary>
    public void Arrange(bool asRow)
    {
        isRow = asRow;
        foreach (var (place, panel) in ranked.Index())
        {
            // A slide still running would carry the panel away from the position set below.
            Tween.KillAll(panel);
            panel.Node.Position = PositionOf(place);
        }
    }

    public void FillPlayersList(LocalPlaySession session, AvatarCache avatarCache)
    {
        playerStatus.Clear();
        Node.DestroyChildren();
        foreach (var row in session.currentRound.sessionRoundScores.playerScores)
        {
            playerStatus[row.playerInfo.playerId] =
                Prefabs.Create<PlayerStatusPanel>(Node).Init(row, session, avatarCache).At(Anchor.TopLeft);
        }

        ranked = [.. playerStatus.Values];
        Arrange(isRow);
    }

    public void Refresh(LocalPlaySession session)
    {
        var table = session.currentRound.sessionRoundScores;
        // Sorting comes first because the new ranking is read from the rows in their order.
        table.UpdateOrder();
        table.playerScores.ForEach(row => PanelOf(row.playerInfo.playerId).UpdateState(row, session));

        var before = ranked;
        ranked = table.playerScores.ConvertAll(row => PanelOf(row.playerInfo.playerId));
        if (!ranked.SequenceEqual(before))
        {
            MovePlayersInList();
            // Sounds only when the local player led at the last refresh and no longer does;
            // dropping from second to third is silent.
            if (lastTimeAtFirstPlace && !table.IsSelfAtFirstPlace())
            {
                Sounds.PlayGameRoundMoveEnemy();
            }
        }

        lastTimeAtFirstPlace = table.IsSelfAtFirstPlace();
    }

    private void MovePlayersInList()
    {
        foreach (var (place, panel) in ranked.Index())
        {
            // Whoever overtakes passes in front.
            panel.Node.SiblingIndex = 0;
            Tween.KillAll(panel);
            panel.MoveTo(PositionOf(place), slideSeconds).SetEase(Ease.OutCubic);
        }
    }

    /// <summary>
    /// Places count from 0, and the unit vector drops the axis that is not used. In a column, place
    /// 2 lies at twice the panel height of 98 plus the gap.
    /// </summary>
    private Vector2 PositionOf(int place) =>
        place * (PlayerStatusPanel.size + new Vector2(Theme.SmallGap)) * (isRow ? Vector2.UnitX : Vector2.UnitY);
}
