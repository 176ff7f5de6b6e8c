namespace Vesperine.Engine;

public enum ImageFit
{
    /// <summary>As large as fits, in proportion.</summary>
    Contain,

    /// <summary>Fills the rectangle in proportion; the rest is cut off.</summary>
    Cover,

    Stretch,
}
