using Vesperine.Screens;
using static Vesperine.Play.BotState;

namespace Vesperine.Play;

/// <summary>
/// Plays the opponents at the local player's table. They keep close to the player, and take a round's last difference only
/// when the player has long been idle or away. Their clock is real time, so it runs on while the game is suspended.
/// </summary>
public sealed class BotProcessor(IOpponentsHost pictureView)
{
    /// <summary>A single step this long means that the game was away.</summary>
    public const float afkTime = 180;

    private const float tickSeconds = 2;
    private const int leadersCount = 2;
    private const int leaderToleratedGap = 3;

    private List<BotState> bots = [];
    private SessionRoundScores sessionRound = null!;
    private SessionRoundPlayerScores myPlayerScore = null!;
    private float currentTime;
    private float currentTimeOffset;
    private float lastPlayerActiveTime;
    private ConnectionErrorPopup? connectionErrorPopup;

    private float now => Time.RealTime - currentTimeOffset;
    private float myPlayerInactivePeriod => currentTime - lastPlayerActiveTime;

    private bool isBotCompleteRound => bots.Exists(bot => bot.playerRoundScore.roundCompleted);

    /// <summary>Lets a player find a random difference of their current picture; false when there is none to find.</summary>
    public static bool OpenRandomDiff(SessionRoundPlayerScores row, SessionRoundScores table)
    {
        if (row.currentPicture.UseHint() is not { } regionIndex)
        {
            return false;
        }

        if (table.OpenRegionAndAddScore(row.playerInfo.playerId, row.currentPictureIndex, regionIndex).pictureCompleted)
        {
            row.NextPicture();
        }

        return true;
    }

    public void StartCurrentRound()
    {
        var session = pictureView.localPlaySession;
        sessionRound = session.currentRound.sessionRoundScores;
        myPlayerScore = sessionRound.GetPlayerScore(session.sessionInfo.myPlayerId)!;

        // Starting from zero keeps whole ticks exact, so that rounding never makes one seem too short for a turn.
        currentTimeOffset = Time.RealTime;
        currentTime = 0;
        bots = [.. sessionRound.playerScores.Where(row => row != myPlayerScore).Select((row, index) =>
            new BotState(sessionRound, row, index < leadersCount ? BehaviourType.Leader : BehaviourType.WaitPlayer, now))];
        MarkPlayerActive();
    }

    public void MarkPlayerActive() => lastPlayerActiveTime = now;

    public void Process()
    {
        var elapsed = (int)((now - currentTime) / tickSeconds) * tickSeconds;
        if (TryShowNoConnectionPopup() || pictureView.holdsOpponents)
        {
            currentTimeOffset += elapsed;
        }
        else if (elapsed > 0)
        {
            ProcessTicks(elapsed);
        }
    }

    public void ProcessTicks(float dt)
    {
        currentTime += dt;
        if (bots.Count == 0)
        {
            return;
        }

        var isBotFoundDiff = PlayPass();
        if (dt >= afkTime)
        {
            bots.ForEach(bot => bot.behaviourType = BehaviourType.NoDelays);
            while (PlayPass())
            {
                isBotFoundDiff = true;
            }
        }

        sessionRound.UpdateOrder();
        pictureView.UpdatePlayersList();
        if (isBotFoundDiff)
        {
            Sounds.PlayGameEnemyFoundDiff();
        }

        if (isBotCompleteRound)
        {
            pictureView.OnCurrentRoundEnd(PictureView.RoundEndReason.RoundCompleteByBot);
        }
    }

    /// <summary>For testers: the opponents play until one completes the round.</summary>
    public void WinBots() => ProcessTicks(afkTime);

    /// <summary>For testers: the local player finds everything.</summary>
    public void WinMe()
    {
        foreach (var (index, status) in myPlayerScore.pictures.Index())
        {
            foreach (var regionIndex in status.RegionIndices)
            {
                sessionRound.OpenRegionAndAddScore(myPlayerScore.playerInfo.playerId, index, regionIndex);
            }

            pictureView.localPlaySession.currentRound.pictures[index].status = status;
        }

        pictureView.OnCurrentRoundEnd(PictureView.RoundEndReason.RoundComplete);
    }

    /// <summary>Nothing polls the network after the round, so its popup could no longer leave by itself.</summary>
    public void CloseNoConnectionPopup()
    {
        if (connectionErrorPopup?.IsFinishingOrFinished() == false)
        {
            connectionErrorPopup.HideAndClose();
        }

        connectionErrorPopup = null;
    }

    private bool TryShowNoConnectionPopup()
    {
        if (Device.IsReachable)
        {
            CloseNoConnectionPopup();
            return false;
        }

        connectionErrorPopup ??= ConnectionErrorPopup.Show(() =>
        {
            connectionErrorPopup = null;
            TryShowNoConnectionPopup();
        });
        return true;
    }

    /// <summary>Gives every opponent its chance, until one completes the round; true when any of them found something.</summary>
    private bool PlayPass()
    {
        var found = false;
        foreach (var bot in bots)
        {
            found |= ProcessBot(bot);
        }

        return found;
    }

    private bool ProcessBot(BotState bot) => !isBotCompleteRound && WantsTurn(bot) && DoBotTurn(bot);

    private bool WantsTurn(BotState bot)
    {
        var elapsed = currentTime - bot.lastBotActiveTime;
        return bot.behaviourType switch
        {
            BehaviourType.NoDelays => true,
            BehaviourType.Random => elapsed >= bot.nextTurnDelay,
            BehaviourType.Leader => Sprints(bot, elapsed) || FollowsPlayer(bot, elapsed),
            _ => FollowsPlayer(bot, elapsed),
        };
    }

    private bool Sprints(BotState leader, float elapsed)
    {
        var row = leader.playerRoundScore;
        if (leader.state == State.Normal && row.totalRoundScore < myPlayerScore.totalRoundScore - leaderToleratedGap)
        {
            leader.state = State.Active;
            leader.lastBotActiveTime = currentTime;
        }

        if (row.diffsCount > myPlayerScore.diffsCount)
        {
            leader.state = State.Normal;
        }

        return leader.state == State.Active && elapsed >= minDelayBetweenLeaderTurns && !leader.isAtLastDiff;
    }

    private bool FollowsPlayer(BotState bot, float elapsed)
    {
        var row = bot.playerRoundScore;
        var isBehind = row.totalRoundScore < myPlayerScore.totalRoundScore && row.diffsCount < myPlayerScore.diffsCount;
        var patience = bot.isAtLastDiff ? bot.waitPlayerForLastDiffTime : bot.waitPlayerTime;
        return elapsed >= bot.nextTurnDelay &&
            (isBehind || row.currentPicture.openedCounter < maxFirstTurns || myPlayerInactivePeriod >= patience);
    }

    private bool DoBotTurn(BotState bot)
    {
        var found = OpenRandomDiff(bot.playerRoundScore, bot.sessionRound);
        bot.lastBotActiveTime = currentTime;
        bot.SetRandomDelay();
        return found;
    }
}
