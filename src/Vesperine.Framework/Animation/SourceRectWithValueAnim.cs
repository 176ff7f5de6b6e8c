namespace Vesperine.Framework;

/// <summary>A flight of <paramref name="delta"/> coins that starts at a node after a delay in seconds.</summary>
public readonly record struct SourceRectWithValueAnim(int delta, Node rt, float delay = 0)
{
    private const float MarkerLifeSeconds = 20;

    /// <summary>A flight of so many coins from the middle of the screen.</summary>
    public static SourceRectWithValueAnim FromCenter(int delta) => FromScreenFraction(delta, Anchor.Center);

    public static SourceRectWithValueAnim FromRandom(int delta) => FromScreenFraction(delta, new Vector2(Rng.Value, Rng.Value));

    public SourceRectWithValueAnim WithDelta(int delta) => this with { delta = delta };

    private static SourceRectWithValueAnim FromScreenFraction(int delta, Vector2 fraction)
    {
        var marker = Scene.Add(new Node("CoinSource") { AnchorMin = fraction, AnchorMax = fraction });
        marker.Destroy(MarkerLifeSeconds);
        return new SourceRectWithValueAnim(delta, marker);
    }
}
