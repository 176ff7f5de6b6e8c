namespace Vesperine.Admin;

/// <summary>A part of a tab that folds away.</summary>
public static class GUISection
{
    /// <summary>Draws the title button, and returns whether the caller should draw the body.</summary>
    public static bool Title(string title, int titleWidth, ref bool opened) =>
        opened ^= Gui.Button((opened ? "[-] " : "[+] ") + title, titleWidth);
}
