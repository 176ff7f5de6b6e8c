using Vesperine.Desktop;

namespace Vesperine.Scenarios;

public sealed class RelaunchTests
{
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
}
