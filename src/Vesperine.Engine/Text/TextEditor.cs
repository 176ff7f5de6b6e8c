using System.Globalization;

namespace Vesperine.Engine;

/// <summary>
/// One line of text with a caret, and perhaps all of it selected. The caret moves over whole characters, however many code
/// units they take, and the text holds no more characters than its limit.
/// </summary>
internal sealed class TextEditor
{
    /// <summary>Setting another text puts the caret at its end. What lies beyond the limit is left out.</summary>
    public string Text
    {
        get;
        set
        {
            value = Characters.First(value, MaxLength);
            if (field != value)
            {
                (field, Caret, IsAllSelected) = (value, value.Length, false);
            }
        }
    } = "";

    public int Caret { get; private set; }

    /// <summary>The most characters that the text may hold; none by default.</summary>
    public int MaxLength
    {
        get;
        set
        {
            field = value;
            Text = Text;
        }
    } = int.MaxValue;

    /// <summary>Whether the whole text is selected, so that what is typed next replaces it.</summary>
    public bool IsAllSelected { get; private set; }

    private int Previous => Stops().LastOrDefault(stop => stop < Caret);
    private int Next => Stops().FirstOrDefault(stop => stop > Caret, Caret);

    public void SelectAll()
    {
        IsAllSelected = Text.Length > 0;
        Caret = Text.Length;
    }

    public void Insert(string typed)
    {
        var characters = StringInfo.GetTextElementEnumerator(typed);
        while (characters.MoveNext() && characters.GetTextElement() is var character)
        {
            if (char.IsControl(character[0]))
            {
                continue;
            }

            if (IsAllSelected)
            {
                Replace(0, Text.Length, "");
            }

            if (Characters.Count(Text) < MaxLength)
            {
                Replace(Caret, Caret, character);
            }
        }
    }

    public void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete when IsAllSelected:
                Replace(0, Text.Length, "");
                break;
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
            case Key.SelectAll:
                SelectAll();
                break;
            case Key.Left or Key.Home:
                (Caret, IsAllSelected) = (key == Key.Left && !IsAllSelected ? Previous : 0, false);
                break;
            case Key.Right or Key.End:
                (Caret, IsAllSelected) = (key == Key.Right && !IsAllSelected ? Next : Text.Length, false);
                break;
        }
    }

    /// <summary>How far the caret is from the text's left end.</summary>
    public float CaretX(TextStyle style) => WidthUpTo(Caret, style);

    public void MoveCaretTo(float x, TextStyle style)
    {
        Caret = Stops().MinBy(stop => MathF.Abs(WidthUpTo(stop, style) - x));
        IsAllSelected = false;
    }

    private float WidthUpTo(int end, TextStyle style) => Fonts.Measure(style.Font, Text[..end]) * style.Size;

    private int[] Stops() => [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];

    private void Replace(int start, int end, string with)
    {
        Text = Text[..start] + with + Text[end..];
        (Caret, IsAllSelected) = (start + with.Length, false);
    }
}
