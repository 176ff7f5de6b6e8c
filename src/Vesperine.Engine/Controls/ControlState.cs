/*
 * Selectable chooses one each late update: Disabled outranks Pressed, Pressed outranks Hovered.
 */
namespace Vesperine.Engine;

public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
