using Vesperine.AppCore;

namespace Vesperine.Game.Tests.Framework;

/// <summary>
/// Runs each test on a stage of its own, in English, with the game's resources. An error in the log that it did not expect
/// fails it.
/// </summary>
public abstract class FrameworkTest : IDisposable
{
    protected FrameworkTest()
    {
        Resources.Mount(typeof(App).Assembly);
        NLS.SetLang(Lang.en);
    }

    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        NLS.SetLang(Lang.en);
        Host.Dispose();
        GC.SuppressFinalize(this);
        Host.AssertNoUnexpectedErrors();
    }
}
