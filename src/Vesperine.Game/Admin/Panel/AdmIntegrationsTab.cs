/*
 * Draws an outside service's tools in a section whose body is drawn only while open; the flag is a
 * field passed by reference, so the section stays open between repaints.
 */
using Vesperine.AppCore;

namespace Vesperine.Admin;

/// <summary>The tools for outside services, each in a section that folds away.</summary>
public sealed class AdmIntegrationsTab(App app, Action hideAdm, UITaskManager taskManager)
{
    private readonly IncymoAdm incymoAdm = new(app, hideAdm, taskManager);
    private bool showIncymo;

    public void OnGuiTab() => GuiSection("Incymo", ref showIncymo, incymoAdm.AdmGui);

    private static void GuiSection(string title, ref bool opened, Action body)
    {
        if (GUISection.Title(title, 200, ref opened))
        {
            Gui.Space(5);
            body();
            Gui.Space(10);
        }
    }
}
