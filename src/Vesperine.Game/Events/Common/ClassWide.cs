namespace Vesperine.Events;

/// <summary>
/// One <typeparamref name="T"/> for each class that asks. The main screen is built anew after every level, and this is how
/// its controllers and icons remember what the previous one showed.
/// </summary>
internal static class ClassWide<T>
    where T : new()
{
    private static readonly Dictionary<Type, T> values = [];

    public static T Of(object owner) =>
        values.TryGetValue(owner.GetType(), out var value) ? value : values[owner.GetType()] = new T();
}
