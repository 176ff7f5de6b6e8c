namespace Vesperine.Play;

/// <summary>How a session was left; handed on to the main screen.</summary>
public sealed class SessionFinishData
{
    /// <summary>The player pressed play rather than close.</summary>
    public bool isContinue;

    /// <summary>The first levels follow each other without a visit to the map.</summary>
    public bool skipMainScreenAnim;
    public bool isSessionWinner;
    public int totalSessionScore;
    public bool isSessionCancelled;
    public bool startedByUser;
}
