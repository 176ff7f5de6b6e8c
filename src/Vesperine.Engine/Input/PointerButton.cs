/*
 * Names the button of a press; InputRouter computes mouse pointer ids from the numeric values, so
 * these must stay non-negative and distinct.
 */
namespace Vesperine.Engine;

public enum PointerButton
{
    Left,
    Middle,
    Right,
}
