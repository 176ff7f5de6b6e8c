namespace Vesperine.AppCore;

/// <summary>The record leaves empty lists out, as it leaves out zero and false.</summary>
internal static class DtoLists
{
    public static List<T>? ToListOrNull<T>(this IEnumerable<T> items) => items.ToList() is [_, ..] list ? list : null;
}
