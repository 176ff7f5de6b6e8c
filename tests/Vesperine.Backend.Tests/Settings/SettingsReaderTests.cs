/*
 * Checks how SettingsReader fills settings objects from a file, the environment and the command
 * line, how it words mistakes, and what its help shows. The reader gets two objects, the real
 * BackendSettings and the small Sample below, and finds each name in whichever has it.
 */
using System.ComponentModel;
using Vesperine.Backend.Settings;

namespace Vesperine.Backend.Tests.Settings;

public class SettingsReaderTests
{
    private readonly BackendSettings backend = new();
    private readonly Sample sample = new();

    [Fact]
    public void TheCommandLineBeatsTheEnvironmentWhichBeatsTheFile()
    {
        var file = Path.GetTempFileName();
        // SampleCount is 1 here, 2 in the environment and later 3 on the command line, so each
        // value shows which source won.
        File.WriteAllText(file, """{ "Shade": "dark", "SampleCount": 1, "DataDir": "file", "DeveloperTools": ["ann", "bob"] }""");
        Environment.SetEnvironmentVariable("VESPERINE_SampleCount", "2");
        try
        {
            var reader = new SettingsReader(backend, sample) { DefaultsFile = file };
            // Names ignore case, a switch without a value means true, and a colon leads into a
            // nested object. DataDir exists in both objects and has to reach both.
            reader.Read(["--datadir=line", "--Loud", "--Keys:SignatureSeed=7"]);
            Assert.Equal((Shade.Dark, 2, true), (sample.Shade, sample.SampleCount, sample.Loud));
            Assert.Equal(("line", "line"), (sample.DataDir, backend.DataDir));
            Assert.Equal(["ann", "bob"], backend.DeveloperTools);
            Assert.Equal(7u, backend.Keys.SignatureSeed);

            reader.Read(["--SampleCount=3"]);
            Assert.Equal(3, sample.SampleCount);
        }
        finally
        {
            // The variable belongs to the whole process and would leak into other tests if it
            // stayed.
            Environment.SetEnvironmentVariable("VESPERINE_SampleCount", null);
            File.Delete(file);
        }
    }

    /// <summary>
    /// Shade=7 is there because enum parsing accepts any number, even one without a name. An empty
    /// value is a mistake too, not a zero.
    /// </summary>
    [Theory]
    [InlineData("--Colour=red", "Unknown setting --Colour")]
    [InlineData("--Keys:Nothing=1", "Unknown setting --Keys:Nothing")]
    [InlineData("Loud", "Cannot understand \"Loud\"")]
    [InlineData("--SampleCount=many", "Bad value for --SampleCount")]
    [InlineData("--SampleCount=", "Bad value for --SampleCount")]
    [InlineData("--Shade=7", "Bad value for --Shade: expected Light|Dark")]
    [InlineData("--Update:ImageUrl=file:///etc/passwd", "Bad value for --Update:ImageUrl")]
    [InlineData("--Update:LatestVersion=new", "Bad value for --Update:LatestVersion")]
    [InlineData("--Keys:SignatureMultiplier=8", "Bad value for --Keys:SignatureMultiplier")]
    [InlineData("--Keys:OfferService=AAAA", "Bad value for --Keys:OfferService")]
    [InlineData("--urls=anywhere", "Bad value for --Urls")]
    public void AMistakeIsExplainedInOneLine(string argument, string explanation)
    {
        var error = Assert.Throws<SettingsException>(() => new SettingsReader(backend, sample).Read([argument]));
        // Only the beginning is compared, so a message may go on to say what was expected, as long
        // as it stays on one line.
        Assert.StartsWith(explanation, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    [Fact]
    public void TheHelpListsSettingsWithTheirDefaultsButShowsNoKey()
    {
        var help = new SettingsReader(backend, sample).Help("Title");
        Assert.Contains("--Shade=<Light|Dark>", help);
        Assert.Contains("A shade. Default: Light", help);
        Assert.Contains("--Keys:Save=", help);
        // Keys have defaults like other settings, but the help has to leave their values out.
        Assert.DoesNotContain(backend.Keys.Save, help);
    }

    private enum Shade
    {
        Light,
        Dark,
    }

    private sealed class Sample
    {
        [Description("A shade.")]
        public Shade Shade { get; set; }

        [Description("A count.")]
        public int SampleCount { get; set; }

        [Description("A switch.")]
        public bool Loud { get; set; }

        [Description("A name that the backend has too.")]
        public string? DataDir { get; set; }
    }
}
