using System.Globalization;

namespace Vesperine.Engine;

/// <summary>Counts characters as a reader does: a letter with its accents, or an emoji, is one, however many code units it takes.</summary>
public static class Characters
{
    public static int Count(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The text's first characters, at most so many; the text itself when it has no more.</summary>
    public static string First(string text, int count)
    {
        var end = 0;
        for (var taken = 0; taken < count && end < text.Length; taken++)
        {
            end += StringInfo.GetNextTextElementLength(text, end);
        }

        return end < text.Length ? text[..end] : text;
    }
}
