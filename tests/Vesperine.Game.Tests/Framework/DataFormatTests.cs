/*
 * Fixes the formats that data is read and written in: JSON, CSV, numbers in table cells and
 * grouped digits. The JSON tests share Sample, whose members each stand for one rule, and its
 * initial values show what reading left alone. Two tests switch to German or Russian, where the
 * decimal sign is a comma, to prove that the language does not leak into the data.
 */
using Newtonsoft.Json;

namespace Vesperine.Game.Tests.Framework;

public sealed class DataFormatTests : FrameworkTest
{
    [Fact]
    public void JsonHoldsFieldsOnlyWhateverTheLanguage()
    {
        NLS.SetLang(Lang.de);
        // Private and inherited fields are written, zero and false included; the property, the
        // [NonSerialized] field and the null member are not. The enum is written as a number.
        const string expected =
            """{"ratio":1.5,"secret":7,"lang":2,"list":[1],"at":"2026-01-02T03:04:05+02:00","zero":0,"inherited":false}""";

        Assert.Equal(expected, JsonHelper.SerializeToString(new Sample()));
    }

    [Fact]
    public void JsonReadingKeepsWhatTheConstructorSetForNullAndMissingMembers()
    {
        // Null leaves ratio at 1.5, the enum is read by name in either case, and the property
        // ignores its 9. The list is replaced, not extended: [2, 3] and not [1, 2, 3].
        var read = JsonHelper.Deserialize<Sample>("""{"ratio":null,"lang":"RU","unknown":1,"property":9,"list":[2,3]}""");

        Assert.Equal((1.5, Lang.ru, 5, 7), (read.ratio, read.lang, read.property, read.Secret()));
        Assert.Equal([2, 3], read.list);
    }

    [Fact]
    public void AMarkedSubtypeSurvivesARoundTrip()
    {
        var json = JsonHelper.SerializeToString(new Sample { other = new Marked() });

        Assert.IsType<Marked>(JsonHelper.Deserialize<Sample>(json).other);
    }

    /// <summary>
    /// The field is declared as object, so the input could ask for a type by name; types without
    /// the JsonSubtype mark must be refused.
    /// </summary>
    [Theory]
    [InlineData("System.IO.FileInfo, System.Private.CoreLib")]
    [InlineData("System.Text.StringBuilder")]
    [InlineData("Vesperine.Framework.UITaskManager, Vesperine.Framework")]
    public void InputCannotNameAnyOtherType(string type) =>
        Assert.Throws<JsonSerializationException>(
            () => JsonHelper.Deserialize<Sample>($$$"""{"other":{"$type":"{{{type}}}"}}"""));

    /// <summary>
    /// In the expected text "|" parts cells and "/" parts records. Leading blanks go while trailing
    /// ones stay, blank lines are skipped, text after a closing quote joins its cell, and an
    /// unclosed quote runs to the end.
    /// </summary>
    [Theory]
    [InlineData("a,b,", "a|b|")]
    [InlineData("  a ,\t\"\",b\"c", "a ||b\"c")]
    [InlineData("\"a,\"\"b\"\"\r\nc\"d,e", "a,\"b\"\r\ncd|e")]
    [InlineData("a\r\n\r\n  \nb\n", "a/b")]
    [InlineData("\ra\rb,\"open", "a\rb|open")]
    public void CsvIsReadLeniently(string csv, string expected) =>
        Assert.Equal(expected, string.Join('/', CsvParser.Parse(csv).Select(record => string.Join('|', record))));

    [Fact]
    public void CellsParseAlikeInEveryLanguage()
    {
        NLS.SetLang(Lang.ru);

        Assert.Equal(1000.5f, CommonUtils.GetFloat("1,000.5"));
        Assert.Equal(0, CommonUtils.GetInt("NaN"));
        Assert.Equal(4, CommonUtils.GetIntSafe("1.5", 4));
        Assert.Equal("Can't parse:  to int!", Record.Exception(() => CommonUtils.GetInt("")).Message);
        Assert.Equal(["a", "b", "c"], CommonUtils.Split("a, b,,c", ','));
        Assert.Equal("d1457b72c3fb323a2671125aef3eab5d", CommonUtils.GetMD5OfString("é"));
    }

    /// <summary>
    /// Four digits stay together; longer numbers are split in threes from the right.
    /// </summary>
    [Theory]
    [InlineData("1234", "1234")]
    [InlineData("123456", "123 456")]
    [InlineData("1234567", "1 234 567")]
    public void LongNumbersAreGrouped(string number, string expected) =>
        Assert.Equal(expected, StringUtils.GetGroupedString(number));

    private class SampleBase
    {
        public bool inherited = false;
    }

    /// <summary>
    /// The expected JSON lists these fields in this order, inherited ones last, so moving or adding
    /// a field changes that test.
    /// </summary>
    private sealed class Sample : SampleBase
    {
        public double ratio = 1.5;
        private readonly int secret = 7;
        public Lang lang = Lang.de;
        public IList<int> list = [1];
        public DateTimeOffset at = new(2026, 1, 2, 3, 4, 5, TimeSpan.FromHours(2));
        public int zero = 0;
        public object? other;
        [NonSerialized]
        public int skipped = 1;

        public int property { get; set; } = 5;

        public int Secret() => secret;
    }

    [JsonSubtype]
    private sealed class Marked;
}
