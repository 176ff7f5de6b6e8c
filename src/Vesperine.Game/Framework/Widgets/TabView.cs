// Provisional.
namespace Vesperine.Framework;

public sealed class TabView(Tab[] tabs) : Component
{
    public static TabView Create(params Tab[] tabs) => Ui.Stack([.. tabs]).Add(new TabView(tabs));

    public void SwitchTo(int tabIdx)
    {
        Array.ForEach(tabs, tab => tab.Node.Active = tab == tabs[tabIdx]);
        tabs[tabIdx].Enter();
        tabs[tabIdx].Entered();
    }
}
