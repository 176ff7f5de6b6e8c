namespace Vesperine.Scenarios;

/// <summary>A service that never answers. Each request takes the game's whole time-out, in real time, so there are few.</summary>
public sealed class SilentServiceScenarios : IDisposable
{
    private readonly Installation install = new();
    private readonly FaultyLine line;

    public SilentServiceScenarios() => line = new FaultyLine(install.Backend.BaseUrl);

    public void Dispose()
    {
        line.Dispose();
        install.Dispose();
    }

    [Fact]
    public void AStartWhoseRecordIsNeverAnsweredGoesOnWithoutIt() =>
        FaultyReplyScenarios.PlayThrough(install, line, "/api/v1/player/apply", LineFault.Silence);
}
