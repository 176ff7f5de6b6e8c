/*
 * Builds shelves on demand as rows of a lazy scroll and passes on their claims. Init creates the
 * scroll but no rows are asked for here: the popup or tab calls UpdateVisibleRows when it is
 * ready. Updates reach visible rows alone, since a new row reads its state and texts in its own
 * Init.
 */
using Vesperine.AppCore;
using Vesperine.Play;

namespace Vesperine.Screens;

/// <summary>All shelves in a scroll that only keeps the visible ones; the body of the collections popup and tab.</summary>
/// <param name="shelfHeight">The height of a row. Shelves are scaled to it.</param>
public sealed class ShelfList(float shelfHeight) : Component
{
    private const float lastShelfBottomPadding = 15;

    private Node shelfContainer = null!;
    private ScrollView scroll = null!;

    public event Action? onPicClaimed;

    public LazyScroll<CollectionShelf> lazyScroll { get; private set; } = null!;

    public void Init(App app)
    {
        lazyScroll = new(scroll, CollectionMetas.maxShelfId, shelfHeight, row => CreateShelf(app, row));
        // The container spans all shelves, made or not, so the scroll range is right from the
        // start: 10 rows of 205 would need 2065.
        shelfContainer.Tall(CollectionMetas.maxShelfId * shelfHeight + lastShelfBottomPadding);
    }

    public void UpdateTexts()
    {
        foreach (var shelf in lazyScroll.GetVisibleRows())
        {
            shelf.UpdateTexts();
        }
    }

    public void UpdateState()
    {
        foreach (var shelf in lazyScroll.GetVisibleRows())
        {
            shelf.UpdateState();
        }
    }

    protected override Node Build() => scroll = Ui.Scroll(shelfContainer = new Node());

    private CollectionShelf CreateShelf(App app, int row)
    {
        var shelf = Prefabs.Create<CollectionShelf>(shelfContainer).At(Anchor.Top).Scaled(shelfHeight / CollectionShelf.height);
        // Rows count from 0, shelf ids from 1.
        shelf.Init(app, shelfId: row + 1, appearAnim: true);
        shelf.onPicClaimed += () => onPicClaimed?.Invoke();
        shelf.onShelfClaimed += claimed =>
            lazyScroll.GetVisibleRows().FirstOrDefault(next => next.shelfId == claimed + 1)?.UpdateState();
        return shelf;
    }
}
