// Provisional.
namespace Vesperine.Framework;

public sealed class TabButtons : Component
{
    public event Action<int>? onButtonClicked;

    public static TabButtons Create(params TabBtn[] buttons)
    {
        var row = Ui.Row(Theme.Gap, [.. buttons]).Add<TabButtons>();
        foreach (var (index, button) in buttons.Index())
        {
            button.onClick += () => row.SelectButton(index);
        }

        return row;
    }

    public void SelectButton(int idx) => onButtonClicked?.Invoke(idx);
}
