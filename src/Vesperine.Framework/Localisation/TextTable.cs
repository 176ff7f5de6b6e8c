namespace Vesperine.Framework;

/// <summary>Reads one language from a table with a row for each text and a column for each language.</summary>
public static class TextTable
{
    private const string textIdColumn = "key";

    private static readonly Log log = Log.create("NLS");

    /// <summary>The texts by key. English stands in for an empty cell; a bad row is logged and skipped.</summary>
    public static Dictionary<string, string> Read(string csv, Lang lang, string tableName)
    {
        var (header, records) = CsvParser.ParseHeadAndTail(new StringReader(csv));
        var keyColumn = FindColumn(textIdColumn);
        var langColumn = FindColumn(lang.ToString());
        var enColumn = FindColumn(nameof(Lang.en));

        var texts = new Dictionary<string, string>();
        var line = 1;
        foreach (var record in records)
        {
            line++;
            try
            {
                Add(record);
            }
            catch (ArgumentOutOfRangeException tooShort)
            {
                log.error($"{tableName}: Error on line {line}: {tooShort}");
            }
        }

        return texts;

        int FindColumn(string name)
        {
            var column = header?.IndexOf(name) ?? -1;
            Requirements.Require(column >= 0, $"No column \"{name}\" in nls file {tableName}");
            return column;
        }

        void Add(List<string> record)
        {
            var key = record[keyColumn];
            if (key.Length == 0)
            {
                log.error($"{tableName}: Empty textId for line {line}");
                return;
            }

            var text = record.ElementAtOrDefault(langColumn) is { Length: > 0 } translated ? translated : record[enColumn];
            if (text.Length == 0)
            {
                log.error($"{tableName}: No nls for : {key}");
                return;
            }

            texts[key] = text.Replace("\\n", "\n").Replace('|', '\n');
        }
    }
}
