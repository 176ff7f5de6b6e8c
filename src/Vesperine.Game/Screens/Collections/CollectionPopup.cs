using Vesperine.AppCore;

namespace Vesperine.Screens;

/// <summary>The cabinet of collections, where finished collections and full shelves are claimed.</summary>
[UsePrefab("Screens/Main/CollectionsPopup")]
public sealed class CollectionPopup : WrappedPopup
{
    private Label titleTxt = null!;
    private ShelfList shelves = null!;
    private Btn closeBtn = null!;

    public event Action? onPicClaimed;

    public CollectionPopup Init(App app)
    {
        closeBtn.onClick += HideAndClose;
        wrapper.blackVeil.onClick += HideAndClose;
        shelves.Init(app);
        shelves.onPicClaimed += () => onPicClaimed?.Invoke();
        titleTxt.Text = TextId.collections_title.GetText();
        Initialized();
        shelves.lazyScroll.UpdateVisibleRows();
        return this;
    }

    // Low enough to leave the coin counter in sight, where the claimed coins land.
    protected override Node Build() =>
        Ui.Dialog(width: 900, titleTxt = Ui.Ribbon(),
                Ui.Panel(Shapes.Well, 3, shelves = Make(new ShelfList(CollectionShelf.height)).Sized(822, 470)),
                closeBtn = Ui.CloseButton())
            .Offset(0, 36);
}
