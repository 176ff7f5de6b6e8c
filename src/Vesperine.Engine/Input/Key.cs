namespace Vesperine.Engine;

/// <summary>The keys that edit or submit. A host turns its platform's shortcuts into these.</summary>
public enum Key
{
    Enter,
    Escape,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Copy,
    Paste,
    SelectAll,
}
