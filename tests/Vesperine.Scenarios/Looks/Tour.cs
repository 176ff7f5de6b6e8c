using Vesperine.Screens;

namespace Vesperine.Scenarios;

/// <summary>
/// A walk through the game in one language, which proofreads every sight. In the languages that have a window size of their
/// own, it also saves each as <c>artifacts/screens/tour/{language}/{sight}.png</c>.
/// </summary>
internal sealed class Tour(GameRun game, string language)
{
    public static readonly string[] Languages = Enum.GetNames<Lang>();

    private const float SmallestLegibleSize = 12;

    private static readonly Dictionary<string, (int width, int height)> Windows = new()
    {
        ["en"] = (1280, 720),
        ["ru"] = (1024, 768),
        ["de"] = (2560, 1080),
    };

    private static readonly string[] WaysOn = ["claimBtn", "spinBtn", "closeBtn", "continueBtn", "okBtn", "mainBtn"];

    private readonly List<string> sights = [];

    /// <summary>Lets things come to rest, and looks. The check is at the design size, which leaves the least room.</summary>
    public void See(string sight, double after = 0.6)
    {
        game.Wait(after);
        game.Proofread();
        var smallPrint = Proofreader.SmallPrint(SmallestLegibleSize);
        Assert.True(smallPrint.Count == 0, $"Small print in {sight}:\n" + string.Join('\n', smallPrint));

        sights.Add(sight);
        if (Windows.TryGetValue(language, out var window))
        {
            var repeats = sights.Count(seen => seen == sight);
            game.Resize(window.width, window.height);
            game.Step();
            game.Screenshot($"tour/{language}/{sight}{(repeats > 1 ? $"-{repeats}" : "")}");
            game.Resize((int)Display.DesignSize.X, (int)Display.DesignSize.Y);
        }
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

    /// <summary>Guards against a tour that has quietly lost its way.</summary>
    public void AssertSaw(params string[] expected) => Assert.Empty(expected.Except(sights));

    private static Node? WayOn() => Scene.FindAll<WrappedPopup>()
        .SelectMany(popup => WaysOn.Select(popup.Node.Find))
        .FirstOrDefault(button => button is not null && HeadlessHost.CanTap(button));
}
