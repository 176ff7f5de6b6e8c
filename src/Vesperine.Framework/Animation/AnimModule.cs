namespace Vesperine.Framework;

/// <summary>Carries pending animations from the code that grants something to the screen that will show it.</summary>
public sealed class AnimModule
{
    /// <summary>Coin flights that the main screen's coin counter has yet to show.</summary>
    public Queue<SourceRectWithValueAnim> coinsSourcesRects { get; } = new();

    /// <summary>The level just won. The main screen takes no input while this has a value.</summary>
    public int? worldLevelWon { get; set; }

    /// <summary>Whether the level just won was the player's current one rather than a replay.</summary>
    public bool worldLevelWonNew { get; set; }

    public bool firstCollectionJustSolved { get; set; }

    public int piecesJustCollected { get; set; }

    /// <summary>Queues a coin flight. Only the first of a burst makes a sound.</summary>
    public void EnqueueCoinsAndPlaySound(SourceRectWithValueAnim source)
    {
        coinsSourcesRects.Enqueue(source);
        if (coinsSourcesRects.Count == 1)
        {
            Sounds.PlayGameReward();
        }
    }
}
