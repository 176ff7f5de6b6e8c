/*
 * Holds a single pair, so returning to an earlier key yields defaultValue, not what was once set
 * for it.
 */
namespace Vesperine.Framework;

/// <summary>Remembers the value of one key; asking for another key forgets it.</summary>
public sealed class MonoMap<K, V>(V defaultValue)
{
    private K key = default!;
    private V value = default!;

    public V Get(K key)
    {
        if (!EqualityComparer<K>.Default.Equals(key, this.key))
        {
            Set(key, defaultValue);
        }

        return value;
    }

    public void Set(K key, V value) => (this.key, this.value) = (key, value);

    public void SetIfDefault(K key, V value)
    {
        // Get switches to this key first; a stored value equal to defaultValue counts as unset.
        if (EqualityComparer<V>.Default.Equals(Get(key), defaultValue))
        {
            Set(key, value);
        }
    }
}
