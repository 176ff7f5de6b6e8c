using Vesperine.Desktop;

namespace Vesperine.Scenarios;

public sealed class RelaunchTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("vesperine-relaunch-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The command that starts the game again: the system's own arguments where it tells them, with a host's options too;
    /// else the runtime's, where a host such as dotnet needs the game's dll named and the game's own launcher doesn't.
    /// </summary>
    [Theory]
    [InlineData("/opt/v/Vesperine.Desktop", "/opt/v/Vesperine.Desktop.dll|--DataDir=a b", "./Vesperine.Desktop|--DataDir=a b",
        "/opt/v/Vesperine.Desktop|--DataDir=a b")]
    [InlineData("/usr/bin/dotnet", "/opt/v/Vesperine.Desktop.dll|--Server=http://h:1", "dotnet|exec|--roll-forward|Major|v.dll|--Server=http://h:1",
        "/usr/bin/dotnet|exec|--roll-forward|Major|v.dll|--Server=http://h:1")]
    [InlineData("/opt/v/Vesperine.Desktop", "/opt/v/Vesperine.Desktop.dll|--Window=800x600|", null,
        "/opt/v/Vesperine.Desktop|--Window=800x600|")]
    [InlineData(@"C:\v\Vesperine.Desktop.exe", @"C:\v\Vesperine.Desktop.dll|--Admin=true", null, @"C:\v\Vesperine.Desktop.exe|--Admin=true")]
    [InlineData("/usr/bin/dotnet", "/opt/v/Vesperine.Desktop.dll|--Admin=true", null,
        "/usr/bin/dotnet|/opt/v/Vesperine.Desktop.dll|--Admin=true")]
    public void TheGameIsStartedAgainWithTheArgumentsThatStartedIt(
        string processPath, string managed, string? native, string expected) =>
        Assert.Equal(expected.Split('|'), Relaunch.CommandLine(processPath, managed.Split('|'), native?.Split('|')));

    /// <summary>
    /// A program whose file was removed while it ran, which the system then no longer names, is not started again, and says
    /// so last in the log, naming the program where it was named as it started.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AProgramThatIsGoneSaysSo(bool namedAsItStarted)
    {
        var program = Path.Combine(root, OperatingSystem.IsWindows() ? "Vesperine.Desktop.exe" : "Vesperine.Desktop");
        File.Copy(Environment.ProcessPath!, program);
        File.Delete(program);

        var error = Assert.Throws<StartException>(() => Relaunch.Run(root, namedAsItStarted ? program : null));

        var reason = namedAsItStarted
            ? $"Cannot start Vesperine again: its program {program} is gone."
            : "Cannot start Vesperine again: its program is gone.";
        Assert.Equal(reason, error.Message);
        Assert.EndsWith($" Error {reason}", File.ReadLines(Path.Combine(root, "game.log")).Last());
    }
}
