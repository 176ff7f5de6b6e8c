namespace Vesperine.Play;

/// <summary>The local player's way through the pictures of one round.</summary>
public sealed class PlayerRoundState(List<PlayerPictureState> pictures)
{
    public readonly List<PlayerPictureState> pictures = pictures;

    /// <summary>The table or cup pairing that the player plays in; set when the round is reached.</summary>
    public SessionRoundScores sessionRoundScores = null!;

    public int currentPictureIndex { get; private set; }
    public PlayerPictureState currentPicture => pictures[currentPictureIndex];

    public bool HasNextPicture() => currentPictureIndex + 1 < pictures.Count;

    public bool NextPicture() => MoveTo(currentPictureIndex + 1);

    public bool PrevPicture() => MoveTo(currentPictureIndex - 1);

    private bool MoveTo(int index)
    {
        if (index < 0 || index >= pictures.Count)
        {
            return false;
        }

        currentPictureIndex = index;
        return true;
    }
}
