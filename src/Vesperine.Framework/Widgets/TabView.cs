namespace Vesperine.Framework;

/// <summary>Shows one of its pages at a time, and switches between them at once or with a slide. Give it a size.</summary>
public sealed class TabView : Component
{
    private const int NoTab = -1;
    private const float SlideSeconds = 0.4f;

    private readonly Tab[] tabs;
    private int curTabIdx = NoTab;
    private Sequence? animSeq;

    private TabView(Tab[] tabs) => this.tabs = tabs;

    /// <summary>Raised with the new index and its page, before any slide plays. There is no page at -1.</summary>
    public event Action<int, Tab?>? onTabSwitched;

    public static TabView Create(params Tab[] tabs) => Make(new TabView(tabs));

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
        RequireIndex(tabIdx, lowest: NoTab);
        if (tabIdx == curTabIdx)
        {
            return;
        }

        // Left to play, the slide would end by hiding its old page, which may be the one wanted now.
        animSeq?.Kill(complete: true);
        var (from, to) = (tabs.ElementAtOrDefault(curTabIdx), tabs.ElementAtOrDefault(tabIdx));
        ActivateOnly(to);
        to?.Fill();
        from?.Leave();
        from?.Leaved();
        to?.Enter();
        to?.Entered();
        Announce(tabIdx, to);
    }

    public void SwitchToAnim(int tabIdx)
    {
        if (curTabIdx == NoTab)
        {
            SwitchTo(tabIdx);
            return;
        }

        RequireIndex(tabIdx, lowest: 0);
        if (tabIdx == curTabIdx)
        {
            return;
        }

        animSeq?.Kill();
        var (from, to) = (tabs[curTabIdx], tabs[tabIdx]);
        ActivateOnly(from, to);
        from.Leave();
        to.Enter();

        var direction = tabIdx > curTabIdx ? -1 : 1;
        Node.Clips = true;
        animSeq = TweenKeeper.Sequence(this)
            .Insert(0, Slide(from, 0, direction))
            .Insert(0, Slide(to, -direction, 0))
            .OnComplete(() =>
            {
                animSeq = null;
                Node.Clips = false;
                from.Node.Active = false;
                from.Leaved();
                to.Entered();
            });
        Announce(tabIdx, to);
    }

    protected override Node Build() => Ui.Stack([.. tabs]);

    /// <summary>Moves a page between two offsets, measured in widths of the view.</summary>
    private static Tween Slide(Tab tab, float from, float to)
    {
        Place(from);
        return Tween.FromTo(tab, from, to, SlideSeconds, Place).SetEase(Ease.InOutQuad);

        void Place(float x) => (tab.Node.AnchorMin, tab.Node.AnchorMax) = (new Vector2(x, 0), new Vector2(x + 1, 1));
    }

    private void RequireIndex(int tabIdx, int lowest)
    {
        if (tabIdx < lowest || tabIdx >= tabs.Length)
        {
            throw new ArgumentException($"Invalid tabIdx: {tabIdx}", nameof(tabIdx));
        }
    }

    private void ActivateOnly(params Tab?[] shown) => Array.ForEach(tabs, tab => tab.Node.Active = shown.Contains(tab));

    private void Announce(int tabIdx, Tab? tab)
    {
        curTabIdx = tabIdx;
        onTabSwitched?.Invoke(tabIdx, tab);
    }
}
