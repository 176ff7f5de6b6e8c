namespace Vesperine.Play;

/// <summary>A coloured band with a caption, across the foot of a gallery picture.</summary>
public sealed class Stripe(Sprite band) : Component
{
    public Label caption { get; private set; } = null!;

    protected override Node Build() =>
        Ui.Sprite(band).Tall(30).Holding(caption = Ui.Outlined(size: 17).Fill(new Insets(10, 0)));
}
