namespace Vesperine.Admin;

/// <summary>The plate behind a strip. It takes the clicks that miss the strip's controls.</summary>
[UsePrefab("Adm/AdmBg")]
public sealed class AdmBg : Component
{
    private Image paneImg = null!;

    private Node pane => paneImg.Node;

    public void SetActive(bool active) => Node.Active = active;

    public void SetSize(Vector2 size, GUIScale guiScale) => pane.Size = ToDesignUnits(size, guiScale);

    public void SetPos(Vector2 pos, GUIScale guiScale) => pane.Position = ToDesignUnits(pos, guiScale);

    public void SetColor(Color color) => paneImg.Color = color;

    /// <summary>Puts the plate just under a strip that is drawn on <paramref name="stripLayer"/>.</summary>
    public void SetLayer(Layer stripLayer) => Node.Layer = stripLayer - 1;

    protected override Node Build()
    {
        paneImg = new Node().Add(new Image { IsSolid = true, Color = Color.Hex("#16272FE6") }).At(Anchor.TopLeft).Blocking();
        return Ui.Screen(paneImg).OnLayer(Layer.Admin - 1);
    }

    private static Vector2 ToDesignUnits(Vector2 value, GUIScale guiScale) => value * guiScale.GetScale() / Display.PixelScale;
}
