/*
 * Finds the buttons under its node once, on creation, and turns a tap on one into SelectButton
 * with its index, which moves the highlight and then reports the index.
 */
namespace Vesperine.Framework;

/// <summary>A row of buttons of which at most one is selected.</summary>
public sealed class TabButtons : Component
{
    private List<TabBtn> buttons = [];

    public event Action<int>? onButtonClicked;

    /// <summary>-1 for none.</summary>
    public int selected { get; private set; } = -1;

    public static TabButtons Create(params TabBtn[] buttons) => Ui.Row(Theme.Gap, [.. buttons]).Add<TabButtons>();

    public void SelectButton(int idx)
    {
        if (idx != selected)
        {
            // An index outside the list, such as the initial -1, yields null here, so there is
            // nothing to switch off.
            buttons.ElementAtOrDefault(selected)?.SetActive(false);
            buttons.ElementAtOrDefault(idx)?.SetActive(true);
            selected = idx;
            onButtonClicked?.Invoke(idx);
        }
    }

    protected override void OnCreate()
    {
        buttons = [.. Node.FindAll<TabBtn>(includeInactive: true)];
        foreach (var (index, button) in buttons.Index())
        {
            button.onClick += () => SelectButton(index);
        }
    }
}
