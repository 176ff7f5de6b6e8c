using System.Globalization;

namespace Vesperine.Engine;

/// <summary>One line of text with a caret. The caret moves over whole characters, however many code units they take.</summary>
internal sealed class TextEditor
{
    /// <summary>Setting another text puts the caret at its end.</summary>
    public string Text
    {
        get;
        set
        {
            if (field != value)
            {
                (field, Caret) = (value, value.Length);
            }
        }
    } = "";

    public int Caret { get; private set; }

    private int Previous => Stops().LastOrDefault(stop => stop < Caret);
    private int Next => Stops().FirstOrDefault(stop => stop > Caret, Caret);

    public void Insert(string typed)
    {
        var characters = StringInfo.GetTextElementEnumerator(typed);
        while (characters.MoveNext() && characters.GetTextElement() is var character)
        {
            if (!char.IsControl(character[0]))
            {
                Replace(Caret, Caret, character);
            }
        }
    }

    public void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                Replace(Previous, Caret, "");
                break;
            case Key.Delete:
                Replace(Caret, Next, "");
                break;
            case Key.Copy:
                Device.Clipboard = Text;
                break;
            case Key.Paste:
                Insert(Device.Clipboard);
                break;
            default:
                Caret = key switch { Key.Left => Previous, Key.Right => Next, Key.Home => 0, Key.End => Text.Length, _ => Caret };
                break;
        }
    }

    /// <summary>How far the caret is from the text's left end.</summary>
    public float CaretX(TextStyle style) => WidthUpTo(Caret, style);

    public void MoveCaretTo(float x, TextStyle style) => Caret = Stops().MinBy(stop => MathF.Abs(WidthUpTo(stop, style) - x));

    private float WidthUpTo(int end, TextStyle style) => Fonts.Measure(style.Font, Text[..end]) * style.Size;

    private int[] Stops() => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    private void Replace(int start, int end, string with)
    {
        Text = Text[..start] + with + Text[end..];
        Caret = start + with.Length;
    }
}
