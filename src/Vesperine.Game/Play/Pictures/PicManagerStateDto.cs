namespace Vesperine.Play;

/// <summary>The state file of <see cref="PictureManager"/>: the pictures whose files may be on disk.</summary>
public sealed class PicManagerStateDto
{
    public List<PicLevelStateDto>? levels;
}

/// <summary>The stored form of a <see cref="PicLevel"/>.</summary>
public sealed class PicLevelStateDto
{
    public int loop;
    public int pic;
    public int id;
    public string? extension;
    public string? dir;
    public int revision;
    public List<int>? diffs2;
}
