using System.Globalization;
using Newtonsoft.Json;

namespace Vesperine.Admin;

/// <summary>Number fields, drop-down lists, list editors and JSON fields.</summary>
public static class GUITools
{
    private const string Undefined = "<undefined>";

    public static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>0 for anything but a number. A "-" typed at the end changes the sign.</summary>
    public static int ToIntOrZero(string? text) => CommonUtils.GetIntSafe(MoveSign(text), 0);

    /// <inheritdoc cref="ToIntOrZero"/>
    public static long ToLongOrZero(string? text) => CommonUtils.GetLongSafe(MoveSign(text), 0);

    public static int? ToIntOptional(string? text) => ToIntOrZero(text).IntOrNull();

    public static void Dropdown(
        IReadOnlyList<string> items, ref string? currentValue, ref bool dropdownOpened,
        int itemWidth, bool verticalWrapper, int itemsIndent, bool allowUndefined) =>
        Dropdown2(
            [.. items.Select(item => ((string?)item, item))], ref currentValue, ref dropdownOpened,
            itemWidth, verticalWrapper, itemsIndent, allowUndefined);

    /// <param name="allowUndefined">When false, a value that is not among the items becomes the first item's.</param>
    public static void Dropdown2<T>(
        List<(T value, string title)> items, ref T currentValue, ref bool dropdownOpened,
        int itemWidth, bool verticalWrapper, int itemsIndent, bool allowUndefined)
    {
        var sought = currentValue;
        var current = items.FindIndex(item => EqualityComparer<T>.Default.Equals(item.value, sought));
        if (current < 0 && !allowUndefined && items.Count > 0)
        {
            (current, currentValue) = (0, items[0].value);
        }

        using var column = verticalWrapper ? Gui.Column() : null;
        if (!GUISection.Title(current < 0 ? Undefined : items[current].title, 200, ref dropdownOpened))
        {
            return;
        }

        foreach (var (index, (value, title)) in items.Index())
        {
            using var row = Gui.Row();
            Gui.Space(itemsIndent);
            if (Gui.Button(index == current ? title + " ✓" : title, itemWidth))
            {
                (currentValue, dropdownOpened) = (value, false);
            }
        }
    }

    /// <summary>Edits a list in place.</summary>
    public static void FieldListInt(List<int> items, int itemWidth, bool horizontalWrapper)
    {
        using var row = horizontalWrapper ? Gui.Row() : null;
        for (var i = 0; i < items.Count; i++)
        {
            items[i] = ToIntOrZero(Gui.TextField(Text(items[i]), itemWidth));
            if (Gui.Button("x", 20))
            {
                items.RemoveAt(i);
            }
        }

        if (items.Count > 0)
        {
            Gui.Space(5);
        }

        AdmGui.Button("+", 30, () => items.Add(0));
    }

    /// <summary>Edits a value as JSON, and returns whether the text was changed. Text that doesn't parse is ignored.</summary>
    /// <param name="field">Draws the text control and returns its text.</param>
    public static bool JsonField<T>(ref T value, Func<string, string> field)
    {
        var shown = JsonHelper.SerializeToString(value);
        var edited = field(shown);
        if (edited == shown)
        {
            return false;
        }

        try
        {
            value = JsonHelper.Deserialize<T>(edited);
        }
        catch (JsonException)
        {
            // Most texts are invalid halfway through an edit.
        }

        return true;
    }

    private static string? MoveSign(string? text) => text switch
    {
        ['-', .. var digits, '-'] => digits,
        [.. var digits, '-'] => "-" + digits,
        _ => text,
    };
}
