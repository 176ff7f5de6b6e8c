namespace Vesperine.Play;

/// <summary>Asks the level server for the pictures of a level, from a place in the player's picture stream.</summary>
public sealed class LevelReqDto
{
    public string? clientVersion;
    public int loop;
    public int pic;
    public int picCount;
    public int diffCount;
    public int[]? picDifficulties;
    public string? hash;
}
