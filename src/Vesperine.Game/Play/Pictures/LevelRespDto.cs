namespace Vesperine.Play;

/// <summary>The level server's reply: the pictures in play order.</summary>
public sealed class LevelRespDto
{
    public LevelPicDto[]? pics;
}

/// <summary>A picture's place in the stream, its files and the positions of the differences to play.</summary>
public sealed class LevelPicDto
{
    public int loop;
    public int pic;
    public LevelPicLevelDto? level;
    public List<int>? diffs;
}

/// <summary>What names a picture's files.</summary>
public sealed class LevelPicLevelDto
{
    public int id;
    public string? extension;
    public string? dir;
    public int revision;
    public int diffs;
}
