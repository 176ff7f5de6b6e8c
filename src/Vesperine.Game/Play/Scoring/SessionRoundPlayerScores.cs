using Vesperine.Commerce;

namespace Vesperine.Play;

/// <summary>One player's row of a round. Every player works through every picture on their own.</summary>
public sealed class SessionRoundPlayerScores(PlayerInfo playerInfo, IEnumerable<PictureData> pictures)
{
    public readonly PlayerInfo playerInfo = playerInfo;
    public readonly List<PictureStatus> pictures = [.. pictures.Select(picture => new PictureStatus(picture.RegionIndices()))];
    public int placeNumber = int.MaxValue;
    public int diffsCount;
    public int diffsScore;
    public int completePictureScore;
    public int firstCompleteRoundScore;
    public bool roundCompleted;
    public bool roundFailed;

    /// <summary>Moves for opponents only; the local player's place is kept by <see cref="PlayerRoundState"/>.</summary>
    public int currentPictureIndex { get; private set; }

    public int totalRoundScore => diffsScore + completePictureScore + firstCompleteRoundScore;
    public PictureStatus currentPicture => pictures[currentPictureIndex];

    public bool NextPicture()
    {
        if (currentPictureIndex + 1 >= pictures.Count)
        {
            return false;
        }

        currentPictureIndex++;
        return true;
    }
}
