namespace Vesperine.Play;

/// <summary>One simulated opponent in one round. Times are seconds of the <see cref="BotProcessor"/>'s clock.</summary>
public sealed class BotState
{
    public const float minNextTurnDelay = 5;
    public const float maxNextTurnDelay = 10;
    public const float minWaitPlayerTime = 120;
    public const float maxWaitPlayerTime = 140;
    public const float minDelayBetweenLeaderTurns = 2;

    /// <summary>The differences of a picture that an opponent takes without waiting for the player.</summary>
    public const int maxFirstTurns = 1;

    public readonly SessionRoundScores sessionRound;
    public readonly SessionRoundPlayerScores playerRoundScore;
    public BehaviourType behaviourType;
    public State state;
    public float nextTurnDelay;

    /// <summary>How long the player may do nothing before this opponent moves on alone.</summary>
    public readonly float waitPlayerTime = Rng.Range(minWaitPlayerTime, maxWaitPlayerTime);
    public float lastBotActiveTime;

    public BotState(
        SessionRoundScores sessionRound, SessionRoundPlayerScores playerRoundScore, BehaviourType behaviourType, float now)
    {
        this.sessionRound = sessionRound;
        this.playerRoundScore = playerRoundScore;
        this.behaviourType = behaviourType;
        lastBotActiveTime = now;
        SetRandomDelay();
        if (behaviourType == BehaviourType.Leader)
        {
            nextTurnDelay = Rng.Range(0f, minNextTurnDelay);
        }
    }

    public enum BehaviourType
    {
        /// <summary>Follows the player, and sprints past after falling behind.</summary>
        Leader = 0,

        /// <summary>Follows the player.</summary>
        WaitPlayer = 1,

        /// <summary>Plays whenever its delay is over.</summary>
        Random = 2,

        /// <summary>Plays at every step.</summary>
        NoDelays = 3,
    }

    public enum State
    {
        Normal = 0,

        /// <summary>A leader's sprint.</summary>
        Active = 1,
    }

    public float waitPlayerForLastDiffTime => 2 * waitPlayerTime;

    public bool isAtLastDiff => playerRoundScore.diffsCount + 1 == totalRoundDiffs;

    private int totalRoundDiffs => playerRoundScore.pictures.Sum(picture => picture.RegionCount);

    public void SetRandomDelay() => nextTurnDelay = Rng.Range(minNextTurnDelay, maxNextTurnDelay);
}
