namespace Vesperine.Framework;

/// <summary>The one-at-a-time mixer, except that every round adds the whole value rather than one byte of it.</summary>
public sealed class JenkinsHash : HashBase
{
    protected override uint hashBytes(int length, uint value)
    {
        uint h = 0;
        for (var round = 0; round < length; round++)
        {
            h += value;
            h += h << 10;
            h ^= h >> 6;
        }

        h += h << 3;
        h ^= h >> 11;
        return h + (h << 15);
    }
}
