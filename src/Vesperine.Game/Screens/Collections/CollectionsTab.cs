/*
 * Hosts a ShelfList inside a tab and ties the life of its rows to the tab's. Init must run before
 * the tab is entered, as it creates the lazy scroll that the enter and leave hooks use. Rows are
 * made on entering and destroyed on leaving.
 */
using Vesperine.Admin;
using Vesperine.AppCore;

namespace Vesperine.Screens;

/// <summary>The collections as a page of a tab view. No screen hosts it at present.</summary>
public sealed class CollectionsTab : Tab
{
    private const float shelfHeight = 134.02f;

    private Label titleTxt = null!;
    private ShelfList shelves = null!;
    /// <summary>
    /// Splits the two hooks: the first visit makes the rows in OnEntered, later visits already in
    /// OnEnter.
    /// </summary>
    private bool firstEntered;

    public event Action? onPicClaimed;

    public void Init(App app)
    {
        shelves.Init(app);
        shelves.onPicClaimed += () => onPicClaimed?.Invoke();
        new CollectionsStrip(app, this, shelves.UpdateState).AttachTo(Node);
        // Comes after shelves.Init, because the shelves' texts are reached through lazyScroll,
        // which is null until then.
        UpdateTexts();
    }

    public override void UpdateTexts()
    {
        titleTxt.Text = TextId.collections_title.GetText();
        shelves.UpdateTexts();
    }

    protected override Node Build() =>
        Ui.Screen(Ui.Dialog(width: 620, titleTxt = Ui.Ribbon(), shelves = Make(new ShelfList(shelfHeight)).Sized(548, 440)));

    protected override void OnEnter()
    {
        if (firstEntered)
        {
            shelves.lazyScroll.UpdateVisibleRows();
        }
    }

    protected override void OnEntered()
    {
        if (!firstEntered)
        {
            firstEntered = true;
            shelves.lazyScroll.UpdateVisibleRows();
        }
    }

    protected override void OnLeaved() => shelves.lazyScroll.DestroyAllRows();
}
