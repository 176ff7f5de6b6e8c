namespace Vesperine.Engine;

/// <summary>A component that takes the keyboard while it is the <see cref="Input.Focused"/> one.</summary>
public interface IKeyHandler
{
    void OnKey(Key key);

    void OnText(string text);

    void OnBlur();
}
