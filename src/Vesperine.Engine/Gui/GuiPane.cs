namespace Vesperine.Engine;

/// <summary>
/// Runs a callback that describes controls with <see cref="Gui"/>, on each frame and for each input, while its node is
/// active. The controls lie over the whole game, wherever that node is, unless <see cref="Layer"/> puts them lower.
/// </summary>
/// <param name="font">The resource path of a TTF file.</param>
public sealed class GuiPane(Action onGui, string font) : Component
{
    private GuiSurface? surface;

    /// <summary>The layer that the controls are drawn and hit on.</summary>
    public Layer Layer { get; init; } = Layer.Admin;

    protected override void OnEnable()
    {
        var root = new Node($"{Node.Name}(Gui)") { KeptAcrossScenes = true }.Fill().Blocking().OnLayer(Layer);
        surface = Scene.Add(root).Add(new GuiSurface(onGui, font));
    }

    protected override void OnDisable() => surface?.Hidden().Node.Destroy();
}
