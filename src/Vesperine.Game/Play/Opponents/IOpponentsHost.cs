namespace Vesperine.Play;

/// <summary>What the simulated opponents need of the view in which a round is played.</summary>
public interface IOpponentsHost
{
    LocalPlaySession localPlaySession { get; }

    /// <summary>The player is deciding on a hint or paying for one, and must not lose meanwhile.</summary>
    bool holdsOpponents { get; }

    void UpdatePlayersList();

    void OnCurrentRoundEnd(PictureView.RoundEndReason reason);
}
