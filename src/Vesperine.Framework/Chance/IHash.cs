namespace Vesperine.Framework;

/// <summary>A hash from 32 bits to 32 bits.</summary>
public interface IHash
{
    void dispose();

    uint hash(uint val);
}
