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
}

/// <summary>A component that takes the keyboard while it is the <see cref="Input.Focused"/> one.</summary>
public interface IKeyHandler
{
    void OnKey(Key key);

    void OnText(string text);

    void OnBlur();
}
