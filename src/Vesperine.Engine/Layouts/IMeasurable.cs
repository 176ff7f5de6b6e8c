namespace Vesperine.Engine;

/// <summary>A component whose content gives its node a size where that is <see cref="Node.Auto"/>.</summary>
internal interface IMeasurable
{
    Vector2 Measure(float maxWidth);
}
