namespace Vesperine.Framework;

/// <summary>The life of a <see cref="UITask"/>. Only popups become shaded, inactive or finishing.</summary>
public enum UITaskState
{
    created,
    initialized,
    running,
    shaded,
    inactive,
    finishing,
    finished,
}
