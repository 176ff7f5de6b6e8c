/*
 * Edits an int as text, and converts it both ways in the invariant culture.
 */
using System.Globalization;

namespace Vesperine.Admin;

/// <summary>A whole number that takes effect on "apply".</summary>
public sealed class IntField(string? label = null, int? labelWidth = null, bool forceShowApplyBtn = false)
    : TypedField<int, int>(label, labelWidth, forceShowApplyBtn)
{
    protected override string ToDirty(int value) => GUITools.Text(value);

    /// <summary>
    /// Text such as "1.5" or "3000000000" fails, which disables "apply".
    /// </summary>
    protected override bool ParseValue(string? dirty, out int value) => int.TryParse(dirty, CultureInfo.InvariantCulture, out value);
}
