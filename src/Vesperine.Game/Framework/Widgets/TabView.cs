namespace Vesperine.Framework;

/// <summary>Shows one of its pages at a time, and switches between them at once or with a slide.</summary>
public sealed class TabView : Component
{
    private const float SlideSeconds = 0.4f;

    private List<Tab> tabs = [];
    private Sequence? animSeq;

    /// <summary>Carries the new index and its page; -1 has no page.</summary>
    public event Action<int, Tab?>? onTabSwitched;

    public int curTabIdx { get; private set; } = -1;

    /// <summary>Give the view a size; the pages fill it.</summary>
    public static TabView Create(params Tab[] tabs) => Ui.Stack([.. tabs.Select(tab => tab.Fill())]).Clipped().Add<TabView>();

    public IReadOnlyList<Tab> GetTabs() => tabs;

    public void SwitchTo(int tabIdx, bool animate)
    {
        if (animate)
        {
            SwitchToAnim(tabIdx);
        }
        else
        {
            SwitchTo(tabIdx);
        }
    }

    /// <param name="tabIdx">-1 hides every page.</param>
    public void SwitchTo(int tabIdx)
    {
        if (!Prepare(tabIdx, lowest: -1))
        {
            return;
        }

        Tab? old = tabs.ElementAtOrDefault(curTabIdx), next = tabs.ElementAtOrDefault(tabIdx);
        tabs.ForEach(tab => tab.Fill().Node.Active = tab == next);
        old?.Leave();
        old?.Leaved();
        next?.Enter();
        next?.Entered();
        curTabIdx = tabIdx;
        onTabSwitched?.Invoke(tabIdx, next);
    }

    public void SwitchToAnim(int tabIdx)
    {
        if (curTabIdx == -1)
        {
            SwitchTo(tabIdx);
            return;
        }

        if (!Prepare(tabIdx, lowest: 0))
        {
            return;
        }

        Tab old = tabs[curTabIdx], next = tabs[tabIdx];
        tabs.ForEach(tab => tab.Node.Active = tab == old || tab == next);
        old.Leave();
        next.Enter();
        var direction = tabIdx > curTabIdx ? -1 : 1;
        animSeq = TweenKeeper.Sequence(this)
            .Append(Slide(old, 0, direction))
            .Join(Slide(next, -direction, 0))
            .OnComplete(() =>
            {
                animSeq = null;
                old.Hidden().Leaved();
                next.Entered();
            });
        curTabIdx = tabIdx;
        onTabSwitched?.Invoke(tabIdx, next);
    }

    protected override void OnCreate() => tabs = [.. Node.Children.Select(child => child.Get<Tab>()).OfType<Tab>()];

    /// <summary>Moves a page sideways, in widths of the view.</summary>
    private static Tween Slide(Tab tab, float from, float to)
    {
        Place(from);
        return Tween.FromTo(tab, from, to, SlideSeconds, Place).SetEase(Ease.InOutQuad);

        void Place(float x) => (tab.Node.AnchorMin, tab.Node.AnchorMax) = (new Vector2(x, 0), new Vector2(x + 1, 1));
    }

    /// <summary>Checks the index and says whether it is a change; if so, a running slide stops where it is.</summary>
    private bool Prepare(int tabIdx, int lowest)
    {
        if (tabIdx < lowest || tabIdx >= tabs.Count)
        {
            throw new ArgumentException($"Invalid tabIdx: {tabIdx}", nameof(tabIdx));
        }

        if (tabIdx == curTabIdx)
        {
            return false;
        }

        animSeq?.Kill();
        return true;
    }
}
