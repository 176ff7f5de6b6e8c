namespace Vesperine.Engine;

/// <summary>
/// Runs a callback that describes controls with <see cref="Gui"/>, on each frame and for each input, while its node is
/// active. The controls lie over the whole game, wherever that node is.
/// </summary>
/// <param name="font">The resource path of a TTF file.</param>
public sealed class GuiPane(Action onGui, string font) : Component
{
    private GuiSurface? surface;

    protected override void OnEnable()
    {
        var root = new Node($"{Node.Name}(Gui)") { KeptAcrossScenes = true }.Fill().Blocking().OnLayer(Layer.Admin);
        surface = Scene.Add(root).Add(new GuiSurface(onGui, font));
    }

    protected override void OnDisable() => surface?.Hidden().Node.Destroy();
}
