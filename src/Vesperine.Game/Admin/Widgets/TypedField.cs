namespace Vesperine.Admin;

/// <summary>A field whose value is typed as text.</summary>
public abstract class TypedField<ValueType, InValueType>(string? label, int? labelWidth, bool forceShowApplyBtn)
    : BaseField<string, ValueType, InValueType>(label, labelWidth, forceShowApplyBtn)
{
    /// <summary>Draws the field in a row of its own.</summary>
    public void RenderField(InValueType value, Action<ValueType> onApplyChanges, GuiWidth width = default) =>
        RenderField0(value, text => Gui.TextField(text, width), onApplyChanges, ownRow: true);

    public void RenderFieldNoHorizontalLayout(InValueType value, Action<ValueType> onApplyChanges, GuiWidth width = default) =>
        RenderField0(value, text => Gui.TextField(text, width), onApplyChanges, ownRow: false);
}
