/*
 * Edits a bool through a toggle, with a nullable bool as the edit, so that null, for no edit,
 * stays apart from false.
 */
namespace Vesperine.Admin;

/// <summary>A toggle that takes effect on "apply".</summary>
public sealed class BoolField(string? label = null, int? labelWidth = null, bool forceShowApplyBtn = false)
    : BaseField<bool?, bool, bool>(label, labelWidth, forceShowApplyBtn)
{
    public void RenderField(bool value, string text, Action<bool> onApplyChanges, GuiWidth width = default) =>
        RenderField0(value, shown => Gui.Toggle(shown == true, text, width), onApplyChanges, ownRow: true);

    protected override bool? ToDirty(bool value) => value;

    /// <summary>
    /// Fails while there is no edit, which disables an "apply" button that is forced to show.
    /// </summary>
    protected override bool ParseValue(bool? dirty, out bool value)
    {
        value = dirty == true;
        return dirty.HasValue;
    }
}
