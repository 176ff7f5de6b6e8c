using System.Text;

namespace Vesperine.Framework;

/// <summary>Reads CSV record by record. Blank lines and the leading blanks of a field are dropped; nothing is an error.</summary>
public static class CsvParser
{
    public static IEnumerable<List<string>> Parse(string content, char delimiter = ',', char qualifier = '"') =>
        Parse(new StringReader(content), delimiter, qualifier);

    public static IEnumerable<List<string>> Parse(TextReader reader, char delimiter = ',', char qualifier = '"')
    {
        var record = new List<string>();
        var sb = new StringBuilder();
        var inQuote = false;
        for (var next = reader.Read(); next != -1; next = reader.Read())
        {
            var c = (char)next;
            if (inQuote)
            {
                inQuote = c != qualifier || Consume(qualifier);
                if (inQuote)
                {
                    sb.Append(c);
                }
            }
            else if (c == '\n' || (c == '\r' && Consume('\n')))
            {
                if (EndRecord())
                {
                    yield return record;
                    record = new List<string>(record.Count);
                }
            }
            else if (c == delimiter)
            {
                EndField();
            }
            else if (sb.Length == 0 && c == qualifier)
            {
                inQuote = true;
            }
            else if (sb.Length > 0 || !char.IsWhiteSpace(c))
            {
                sb.Append(c);
            }
        }

        if (EndRecord())
        {
            yield return record;
        }

        bool Consume(char expected) => reader.Peek() == expected && reader.Read() == expected;

        void EndField()
        {
            record.Add(sb.ToString());
            sb.Clear();
        }

        bool EndRecord()
        {
            if (record.Count > 0 || sb.Length > 0)
            {
                EndField();
            }

            return record.Count > 0;
        }
    }

    /// <summary>The header and the remaining records. An empty input has no header: the head is then null.</summary>
    public static (List<string> head, IEnumerable<List<string>> tail) ParseHeadAndTail(
        TextReader reader, char delimiter = ',', char qualifier = '"') => HeadAndTail(Parse(reader, delimiter, qualifier));

    /// <summary>Splits off the first element. The tail shares the source's enumerator, so it can be read only once.</summary>
    public static (T head, IEnumerable<T> tail) HeadAndTail<T>(IEnumerable<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var enumerator = source.GetEnumerator();
        return (enumerator.MoveNext() ? enumerator.Current : default!, EnumerateTail(enumerator));
    }

    public static IEnumerable<T> EnumerateTail<T>(IEnumerator<T> enumerator)
    {
        while (enumerator.MoveNext())
        {
            yield return enumerator.Current;
        }
    }
}
