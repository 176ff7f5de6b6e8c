using System.Diagnostics.CodeAnalysis;

namespace Vesperine.Admin;

/// <summary>A labelled control that keeps the user's edit, whatever the value does meanwhile, until "apply" is pressed.</summary>
/// <typeparam name="DirtyType">What the control edits; null means that there is no edit.</typeparam>
/// <typeparam name="ValueType">What an applied edit yields.</typeparam>
/// <typeparam name="InValueType">What the caller shows.</typeparam>
public abstract class BaseField<DirtyType, ValueType, InValueType>(string? label, int? labelWidth, bool forceShowApplyBtn)
{
    private const int defaultLabelWidth = 150;

    private DirtyType? dirty;

    public void DiscardEdit() => dirty = default;

    protected abstract DirtyType ToDirty(InValueType value);

    protected abstract bool ParseValue(DirtyType? dirty, [MaybeNullWhen(false)] out ValueType value);

    protected void RenderField0(
        InValueType value, Func<DirtyType, DirtyType> control, Action<ValueType> onApplyChanges, bool ownRow)
    {
        using var row = ownRow ? Gui.Row() : null;
        if (label is not null)
        {
            Gui.Label(label, labelWidth ?? defaultLabelWidth);
        }

        var clean = ToDirty(value);
        var edited = control(dirty ?? clean);
        var differs = !Equals(edited, clean);
        if (differs || dirty is not null)
        {
            dirty = edited;
        }

        if (differs || forceShowApplyBtn)
        {
            RenderApplyButton(onApplyChanges);
        }
    }

    private void RenderApplyButton(Action<ValueType> onApplyChanges)
    {
        var wasEnabled = Gui.Enabled;
        Gui.Enabled = ParseValue(dirty, out var parsed) && wasEnabled;
        var clicked = Gui.Button("apply", 50);
        Gui.Enabled = wasEnabled;
        if (clicked)
        {
            DiscardEdit();
            onApplyChanges(parsed!);
        }
    }
}
