namespace Vesperine.World;

/// <summary>
/// The glow of the harvest button: it shows the picture of what is harvested, and shows nothing without one. Copies of it
/// stand beside it, one for each picture.
/// </summary>
public sealed class HarvestNowBtnFx : Component
{
    private const float GlowSize = 64;

    public Image uiParticleSystem { get; private set; } = null!;

    /// <summary>A copy beside this one, under the same parent, with the same place and picture.</summary>
    public HarvestNowBtnFx Clone()
    {
        var copy = Make<HarvestNowBtnFx>();
        var (from, to) = (Node, copy.Node);
        to.AnchorMin = from.AnchorMin;
        to.AnchorMax = from.AnchorMax;
        to.Pivot = from.Pivot;
        to.Position = from.Position;
        to.Size = from.Size;
        to.Scale = from.Scale;
        to.Active = from.Active;
        copy.uiParticleSystem.Sprite = uiParticleSystem.Sprite;
        from.Parent?.AddChild(to);
        return copy;
    }

    /// <summary>Shows the picture, or hides the glow when there is none.</summary>
    public void SetTexture(Sprite? texture)
    {
        uiParticleSystem.Sprite = texture;
        Node.Active = texture is not null;
    }

    protected override Node Build()
    {
        uiParticleSystem = Ui.Sprite().Sized(GlowSize);
        return Ui.Stack(uiParticleSystem.Node).Sized(GlowSize).Hidden();
    }
}
