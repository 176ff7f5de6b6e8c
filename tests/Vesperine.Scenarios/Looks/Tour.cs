using Vesperine.Screens;

namespace Vesperine.Scenarios;

/// <summary>
/// A walk through the game in one language, which proofreads every sight and saves it as
/// <c>artifacts/screens/tour/{language}/{width}x{height}/{sight}.png</c>: every language in the design's window, and a few
/// also in a squarer and a far wider one.
/// </summary>
internal sealed class Tour(GameRun game, string language)
{
    public static readonly string[] Languages = Enum.GetNames<Lang>();

    private const float SmallestLegibleSize = 12;

    private static readonly (int Width, int Height)[] AllWindows = [(1280, 720), (1024, 768), (2560, 1080)];

    /// <summary>English, the two languages whose texts run longest, and the one in another alphabet.</summary>
    private static readonly string[] EveryWindowLanguages = ["en", "de", "fr", "ru"];

    private static readonly string[] WaysOn = ["claimBtn", "spinBtn", "closeBtn", "continueBtn", "okBtn", "mainBtn"];

    private readonly List<string> sights = [];
    private readonly List<string> faults = [];

    /// <summary>
    /// Lets things come to rest, looks in each window, and notes what is amiss. Small print is judged at the design size, which
    /// leaves the least room.
    /// </summary>
    public void See(string sight, double after = 0.6)
    {
        game.Wait(after);
        sights.Add(sight);
        var repeats = sights.Count(seen => seen == sight);
        var name = repeats > 1 ? $"{sight}-{repeats}" : sight;
        Note(name, "small print", Proofreader.SmallPrint(SmallestLegibleSize));
        foreach (var (width, height) in EveryWindowLanguages.Contains(language) ? AllWindows : AllWindows[..1])
        {
            game.Resize(width, height);
            game.Step();
            game.SaveScreenshot(GameRun.ArtifactPath($"tour/{language}/{width}x{height}/{name}.png"));
            Note(name, $"{width}x{height}", [.. Proofreader.Misprints(), .. Proofreader.Strays(), .. Proofreader.Crowding()]);
        }

        game.Resize((int)Display.DesignSize.X, (int)Display.DesignSize.Y);
    }

    /// <summary>Shows a popup that is hard to come by in play, and takes it away again.</summary>
    public void See(BasePopup popup, double after = 0.6)
    {
        popup.StartTask();
        See(popup.GetType().Name, after);
        popup.HideAndClose();
        game.WaitUntil(() => popup.IsDestroyed);
    }

    /// <summary>Looks at each popup that comes up by itself and taps on, until the main screen is left in peace.</summary>
    public void SeeGreetings()
    {
        game.WaitFor<MainScreen>();
        for (int tries = 0, calm = 0; calm < 24; tries++)
        {
            Assert.True(tries < 600, "The main screen never became free.");
            game.Wait(0.25);
            calm = game.FindAll("mainTab/playBtn").Any(HeadlessHost.CanTap) ? calm + 1 : 0;
            if (WayOn() is not null)
            {
                game.Wait(1.5);
            }

            if (WayOn() is { } button)
            {
                See(button.GetInParents<BasePopup>()!.GetType().Name, after: 0);
                game.TapAt(button.ScreenRect.Center);
            }
        }
    }

    /// <summary>Fails on what the tour found amiss, and on sights that it should have come across but didn't.</summary>
    public void AssertReadsWell(params string[] expected)
    {
        Assert.True(faults.Count == 0, $"Faulty labels in {language}:\n" + string.Join('\n', faults));
        Assert.Empty(expected.Except(sights));
    }

    private void Note(string sight, string where, List<string> found) =>
        faults.AddRange(found.Distinct().Select(fault => $"{sight}, {where}: {fault}"));

    private static Node? WayOn() => Scene.FindAll<WrappedPopup>()
        .SelectMany(popup => WaysOn.Select(popup.Node.Find))
        .FirstOrDefault(button => button is not null && HeadlessHost.CanTap(button));
}
