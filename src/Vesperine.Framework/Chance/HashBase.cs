namespace Vesperine.Framework;

/// <summary>Base of the hashes that mix a value once for each of its bytes.</summary>
public abstract class HashBase : IHash
{
    public void dispose()
    {
    }

    public uint hash(uint val) => hashBytes(sizeof(uint), val);

    protected abstract uint hashBytes(int length, uint value);
}
