/*
 * Shows the numbers as text such as "1, 2", and parses the edited text back into a list for
 * "apply".
 */
using System.Globalization;

namespace Vesperine.Admin;

/// <summary>Whole numbers, separated by commas, that take effect on "apply".</summary>
public sealed class IntArrayField(string? label = null, int? labelWidth = null)
    : TypedField<List<int>, IEnumerable<int>>(label, labelWidth, forceShowApplyBtn: false)
{
    public void RenderTextField(IEnumerable<int> value, Action<List<int>> onApplyChanges, GuiWidth width = default) =>
        RenderField(value, onApplyChanges, width);

    protected override string ToDirty(IEnumerable<int> value) => string.Join(", ", value.Select(number => GUITools.Text(number)));

    /// <summary>
    /// Empty text gives an empty list. The space in "1, 2" is accepted, but "1,,2" or a number too
    /// large for an int fails the whole text, which disables "apply".
    /// </summary>
    protected override bool ParseValue(string? dirty, out List<int> value)
    {
        value = [];
        foreach (var part in string.IsNullOrEmpty(dirty) ? [] : dirty.Split(','))
        {
            if (!int.TryParse(part, CultureInfo.InvariantCulture, out var number))
            {
                return false;
            }

            value.Add(number);
        }

        return true;
    }
}
