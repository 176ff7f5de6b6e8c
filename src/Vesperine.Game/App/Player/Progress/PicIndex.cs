namespace Vesperine.AppCore;

/// <summary>A position in the level server's endless sequence of pictures.</summary>
public readonly record struct PicIndex(int loop, int pic)
{
    /// <summary>The stored position; without one, the first picture of all.</summary>
    public PicIndex(PicIndexDto? dto)
        : this(dto?.loop ?? 0, dto?.level ?? 1)
    {
    }

    public PicIndex WithLoop(int loop) => this with { loop = loop };

    public PicIndex WithPic(int pic) => this with { pic = pic };

    public PicIndex WithPicIncremented() => WithPic(pic + 1);

    public PicIndexDto ToDto() => new() { loop = loop, level = pic };

    public override int GetHashCode() => unchecked(loop * 397) ^ pic;

    public override string ToString() => FormattableString.Invariant($"{{loop: {loop}, level: {pic}}}");
}

public sealed class PicIndexDto
{
    public int loop;

    /// <summary>The picture number within the loop.</summary>
    public int level;
}
