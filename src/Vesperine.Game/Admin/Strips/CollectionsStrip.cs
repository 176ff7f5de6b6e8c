/*
 * Lists the shelves as rows with a button for each collection, and above them an editor for the
 * collection last clicked. A click on a collection only stores its id in editColId, which later
 * passes read to draw the editor. Changes to the player go through EditButton, which runs them as
 * an admin command and then calls refreshShelves.
 */
using Vesperine.AppCore;
using Vesperine.Play;
using static Vesperine.Admin.AdmGui;

namespace Vesperine.Admin;

/// <summary>Edits the pieces of every collection, and takes back the claims of shelves.</summary>
public sealed class CollectionsStrip : AdmStrip
{
    /// <summary>
    /// Stands for no collection under edit, so 0 must not be the id of a real one.
    /// </summary>
    private const int None = 0;

    private readonly App app;
    private readonly Action refreshShelves;
    private int editColId = None;
    private Vector2 editScrollPos;

    public CollectionsStrip(App app, Tab tab, Action refreshShelves)
        : base(new(app, new AdmPaneParentTab(tab), new(300, 330)) { bgColor = Color.Black.WithAlpha(0.8f) })
    {
        (this.app, this.refreshShelves) = (app, refreshShelves);
        // The base constructor has set the pane by now. Collapsing it closes the editor, so the
        // strip opens again with the shelves alone.
        admPane.onCollapse += OnAdmCollapse;
    }

    private PlayerCollections pc => app.player.collections;

    protected override void GuiControls()
    {
        using var scroll = Gui.ScrollView(ref editScrollPos, new Vector2(300, 300));
        if (editColId != None)
        {
            GuiCollection(editColId);
        }

        for (var shelf = CollectionMetas.startShelf; shelf <= CollectionMetas.maxShelfId; shelf++)
        {
            GuiShelf(shelf);
        }
    }

    private void GuiCollection(int id)
    {
        Gui.Label($"[edit collection {id}]");
        if (pc.IsFinished(id))
        {
            Gui.Label("Collection is finished");
            EditButton("Clear finished", 100, () => pc.AdmClearFinished(id));
        }
        else
        {
            var (progress, pieces) = (pc.GetProgress(id), CollectionMetas.GetOrFail(id).pieces);
            Gui.Label($"Progress: {progress} / {pieces}");
            using var row = Gui.Row();
            EditButton("Clear", 50, () => pc.AdmClearProgress(id));
            // Both buttons add a difference, and are left out once no piece is missing: at 3 of 9
            // pieces, "Max" adds 6.
            if (progress < pieces)
            {
                EditButton("+1", 40, () => pc.AddProgress(id, 1));
                EditButton("Max", 50, () => pc.AddProgress(id, pieces - progress));
            }
        }

        Gui.Space(5);
        Button("Finish editing", 100, () => editColId = None);
        Gui.Space(10);
    }

    private void GuiShelf(int shelf)
    {
        using var row = Gui.Row();
        foreach (var id in Enumerable.Range(CollectionMetas.FirstCollectionIdByShelf(shelf), CollectionMetas.picsPerShelf))
        {
            Button(pc.IsFinished(id) ? "fin" : $"{pc.GetProgress(id)}", 40, () => editColId = id);
        }

        if (pc.IsShelfClaimed(shelf))
        {
            EditButton("Unclaim shelf", 100, () => pc.AdmClearShelfClaiming(shelf));
        }
    }

    /// <summary>
    /// The refresh comes after the command, so that the shelves are brought up to date with the
    /// changed collections.
    /// </summary>
    private void EditButton(string text, int width, Action change) => Button(text, width, () =>
    {
        AdmAnyActionCommand.Run(app, change);
        refreshShelves();
    });

    private void OnAdmCollapse() => editColId = None;
}
