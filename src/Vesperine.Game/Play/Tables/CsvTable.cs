namespace Vesperine.Play;

/// <summary>A table whose first record names its columns, so that their order in the file is free.</summary>
internal sealed class CsvTable
{
    private readonly string name;
    private readonly List<string> head;

    public CsvTable(string name, string text)
    {
        this.name = name;
        var (first, tail) = CsvParser.ParseHeadAndTail(new StringReader(text), ',', '"');
        head = first ?? [];
        rows = tail;
    }

    /// <summary>The records after the header; they can be walked once.</summary>
    public IEnumerable<List<string>> rows { get; }

    public static CsvTable Load(string resource) => new(resource, Resources.Text(resource));

    public int Column(string title)
    {
        var index = head.IndexOf(title);
        return index >= 0 ? index : throw new InvalidOperationException($"No column \"{title}\" in file {name}");
    }

    /// <summary>The columns named <paramref name="prefix"/> followed by 1 to <paramref name="count"/>.</summary>
    public int[] Columns(string prefix, int count) => [.. Enumerable.Range(1, count).Select(number => Column(prefix + number))];
}
