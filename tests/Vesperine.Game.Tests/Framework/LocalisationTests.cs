/*
 * Checks the way from a CSV table to the text a player reads: loading one language, looking up
 * keys and formatting countdowns. Expected errors are announced to the host first, because the
 * base class fails a test on log errors it was not told of.
 */
namespace Vesperine.Game.Tests.Framework;

public sealed class LocalisationTests : FrameworkTest
{
    [Fact]
    public void ATableLoadsAroundItsBadRows()
    {
        const string csv = """
            note,key,en,ru
            ,twice,first,первый
            ,english,Level|{1}\nnow,
            ,,nameless,
            ,empty,,
            short
            ,twice,last,последний
            """;

        Host.ExpectError("texts: ");
        var texts = TextTable.Read(csv, Lang.ru, "texts");

        Assert.Equal(new Dictionary<string, string> { ["twice"] = "последний", ["english"] = "Level\n{1}\nnow" }, texts);
        Assert.Collection(
            Host.Errors,
            line => Assert.Contains("texts: Empty textId for line 4", line),
            line => Assert.Contains("texts: No nls for : empty", line),
            line => Assert.Contains("texts: Error on line 6", line));
        Assert.Equal("No column \"de\" in nls file texts", Record.Exception(() => TextTable.Read(csv, Lang.de, "texts")).Message);
    }

    [Fact]
    public void LookupsFollowTheLanguage()
    {
        NLS.SetLang(LangUtils.LangFromSystemLanguage("uk"));

        Assert.Equal("Уровень 12", TextId.universal_levelNum.GetText(12));
        // The Russian entry is no string, so English is used.
        Assert.Equal("hello", NLS.GetTextFromHashtable(new Dictionary<string, object> { ["ru"] = 5, ["en"] = "hello" }));
        Host.ExpectError("No localization for key");
        Assert.Equal("undefined", NLS.GetText("no.such.key"));
        Assert.Equal(["NLS: No localization for key: no.such.key"], Host.Errors);
    }

    /// <summary>
    /// Units that are zero or not adjacent are dropped, so 4 days and 30 minutes show "4d"; the
    /// clock counts total hours, 4 * 24 = 96. Only exactly zero calls the fallback: 0.4 seconds
    /// still gives "0s".
    /// </summary>
    [Theory]
    [InlineData("4.00:30:00", "4d", "96:30:00")]
    [InlineData("1.03:03:09", "1d 3h", "27:03:09")]
    [InlineData("02:05:59", "2h 5m", "02:05:59")]
    [InlineData("00:59:59", "59m 59s", "00:59:59")]
    [InlineData("00:00:00.4", "0s", "00:00:00")]
    [InlineData("00:00:00", "over", "00:00:00")]
    public void CountdownsShowAtMostTwoNeighbouringUnits(string span, string brief, string clock)
    {
        Assert.Equal(brief, TimeFormatUtils.GetTimerTextShort(TimeSpan.Parse(span), () => "over"));
        Assert.Equal(clock, TimeFormatUtils.FormatTotalHourMinSec(TimeSpan.Parse(span)));
    }
}
