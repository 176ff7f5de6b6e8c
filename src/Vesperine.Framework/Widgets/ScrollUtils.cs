namespace Vesperine.Framework;

/// <summary>Moves scroll views from code.</summary>
public static class ScrollUtils
{
    /// <summary>Stops a vertical scroll and brings the target to its top, as far as the content allows.</summary>
    public static void ScrollToChild(ScrollView scrollView, IHasNode? target)
    {
        if (target != null && scrollView.Range > 0)
        {
            var offset = scrollView.Content.ToLocal(target.Node.ToScreen(Vector2.Zero)).Y;
            scrollView.NormalizedPosition = 1 - offset / scrollView.Range;
        }
    }
}
