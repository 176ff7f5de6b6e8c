namespace Vesperine.Framework;

/// <summary>A row of <see cref="TabBtn"/>s of which one is selected.</summary>
public sealed class TabButtons : Component
{
    private readonly TabBtn[] buttons;
    private int selected = -1;

    private TabButtons(TabBtn[] buttons)
    {
        this.buttons = buttons;
        foreach (var (idx, button) in buttons.Index())
        {
            button.onClick += () => SelectButton(idx);
        }
    }

    /// <summary>Raised whenever the selection changes, by a tap or from code.</summary>
    public event Action<int>? onButtonClicked;

    public static TabButtons Create(params TabBtn[] buttons) => Make(new TabButtons(buttons));

    /// <param name="idx">-1 selects none.</param>
    public void SelectButton(int idx)
    {
        if (idx == selected)
        {
            return;
        }

        buttons.ElementAtOrDefault(selected)?.SetActive(false);
        buttons.ElementAtOrDefault(idx)?.SetActive(true);
        selected = idx;
        onButtonClicked?.Invoke(idx);
    }

    protected override Node Build() => Ui.Row(Theme.Gap, [.. buttons]);
}
