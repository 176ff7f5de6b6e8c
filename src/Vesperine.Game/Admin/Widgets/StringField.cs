/*
 * Passes the text through unchanged, so the edit and the value are the same string.
 */
namespace Vesperine.Admin;

/// <summary>A text that takes effect on "apply".</summary>
public sealed class StringField(string? label = null, int? labelWidth = null, bool forceShowApplyBtn = false)
    : TypedField<string, string>(label, labelWidth, forceShowApplyBtn)
{
    protected override string ToDirty(string value) => value;

    protected override bool ParseValue(string? dirty, out string value)
    {
        // Empty text is a valid value; only null, for no edit, fails.
        value = dirty ?? "";
        return dirty is not null;
    }
}
