using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>
/// Runs a stage without a window, on a virtual clock. A frame waits for the requests in flight and for nothing else, and
/// nothing is drawn until a screenshot is asked for.
/// </summary>
public class HeadlessHost : IHost, IDisposable
{
    private static readonly TimeSpan FrameLength = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60 + 1);

    // Enough to show the requests that failed before a wait ran out, which are no errors of the game.
    private const int TimeoutLogLines = 40;

    private readonly DirectoryInfo? ownFolder;
    private readonly List<(Severity Severity, string Message)> log = [];
    private readonly List<string> expectedErrors = [];

    /// <summary>Without options: a temporary data folder, a fixed date, a fixed seed and English.</summary>
    public HeadlessHost(StageOptions? options = null)
    {
        if (options is null)
        {
            ownFolder = Directory.CreateTempSubdirectory("vesperine-");
            options = new StageOptions(ownFolder.FullName) { Random = new Random(1), SystemLanguage = "en" };
        }

        Clock = options.Clock as VirtualClock ?? new VirtualClock(new DateTimeOffset(2026, 5, 4, 10, 0, 0, TimeSpan.Zero));
        Stage = new Stage(this, options with { Clock = Clock });
        Stage.Mixer.Started += clip =>
        {
            if (KeepsRecords)
            {
                PlayedSounds.Add(clip.Name);
            }
        };
        EngineLog.Written += Remember;
    }

    public Stage Stage { get; }
    public VirtualClock Clock { get; }
    public string Clipboard { get; set; } = "";
    public bool FullScreen { get; set; }
    public bool HasQuit { get; private set; }
    public bool CanOpenUrls { get; set; } = true;
    public List<string> OpenedUrls { get; } = [];
    public List<string> PlayedSounds { get; } = [];

    /// <summary>Off, frames go by while a slow request is still in flight.</summary>
    public bool WaitsForRequests { get; set; } = true;

    public IReadOnlyList<string> Log => Messages(Severity.Info);
    public IReadOnlyList<string> Errors => Messages(Severity.Error);

    /// <summary>
    /// Whether <see cref="Log"/>, <see cref="Errors"/> and <see cref="PlayedSounds"/> keep every line and every sound. Off for
    /// a long run that nobody reads them in, which would otherwise hold them all in memory.
    /// </summary>
    protected virtual bool KeepsRecords => true;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return CanOpenUrls;
    }

    public void Quit() => HasQuit = true;

    /// <summary>Allows errors that contain this text, and requires one.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    /// <summary>
    /// Fails on an error in the log that nothing expected, and on an expected error that never came. What is caught and
    /// gone past, such as a listener that failed, shows only in the log, so whoever drives the host asks this at the end.
    /// </summary>
    public void AssertNoUnexpectedErrors()
    {
        var errors = Errors;
        var unexpected = errors.Where(error => !expectedErrors.Any(error.Contains)).Select(error => "Unexpected error: " + error);
        var missing = expectedErrors.Where(text => !errors.Any(error => error.Contains(text)));
        var faults = unexpected.Concat(missing.Select(text => $"No error says \"{text}\"")).ToList();
        if (faults.Count > 0)
        {
            throw new InvalidOperationException(string.Join('\n', faults));
        }
    }

    /// <summary>Nothing by default: many stages may share the process, and a full collection would stop them all.</summary>
    public virtual void ReclaimMemory()
    {
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (WaitsForRequests)
            {
                Stage.Inbox.WaitForWorkInFlight();
            }

            Clock.Advance(FrameLength);
            RunFrame();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds * 60));

    public void WaitUntil(
        Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = seconds * 60; !condition(); frames--)
        {
            if (frames <= 0)
            {
                var roots = string.Join(
                    ", ", Stage.RootsInDrawOrder().Where(root => root.Children.Count > 0).Select(root => root.Name));
                throw new TimeoutException($"Waited {seconds} s for {what}. On screen: {roots}. Errors: "
                    + $"{string.Join('\n', Errors)}\nThe log's last lines:\n{string.Join('\n', Log.TakeLast(TimeoutLogLines))}");
            }

            Step();
        }
    }

    /// <summary>Waits until a component of that type is active, and returns it.</summary>
    public T WaitFor<T>(double seconds = 30)
        where T : Component
    {
        WaitUntil(() => Scene.Find<T>() is not null, seconds, typeof(T).Name);
        return Scene.Find<T>()!;
    }

    public void WaitUntilGone<T>(double seconds = 30)
        where T : Component => WaitUntil(() => Scene.Find<T>() is null, seconds, $"the end of {typeof(T).Name}");

    /// <summary>The active nodes of that name, front first. "A/B" means a B somewhere below an A.</summary>
    public IEnumerable<Node> FindAll(string path) => path.Split('/')
        .Aggregate<string, IEnumerable<Node>>(
            [.. Stage.RootsInDrawOrder()],
            (scopes, name) => scopes.SelectMany(scope => scope.Descendants()).Where(node => node.Name == name))
        .Reverse();

    /// <summary>Waits until a node of that name could be tapped by a player, then taps it.</summary>
    public void Tap(string path, double seconds = 30) => Tap(() => FindAll(path), seconds, path);

    public void Tap(IHasNode target, double seconds = 30) => Tap(() => [target.Node], seconds, target.Node.Path);

    /// <summary>Presses and releases the left button at a screen point.</summary>
    public virtual void TapAt(Vector2 point)
    {
        Stage.Input.MouseDown(PointerButton.Left, point);
        Stage.Input.MouseUp(PointerButton.Left, point);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Stage.Input.MouseDown(PointerButton.Left, from);
        for (var i = 1; i <= frames; i++)
        {
            Stage.Input.MouseMove(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }

        Stage.Input.MouseUp(PointerButton.Left, to);
        Stage.Input.MouseLeave();
        Step();
    }

    public void Type(string text)
    {
        Stage.Input.Text(text);
        Step();
    }

    public void Press(Key key)
    {
        Stage.Input.KeyDown(key);
        Step();
    }

    public void Resize(int width, int height)
    {
        Stage.Resize(width, height);
        Step();
    }

    public Texture Render() => Texture.Render((int)Stage.PixelSize.X, (int)Stage.PixelSize.Y, Stage.Draw);

    [SuppressMessage("ApiDesign", "RS0030", Justification = "A picture for a person to look at, which nothing reads back.")]
    public void SaveScreenshot(string path)
    {
        using var picture = Render();
        using var pixels = picture.Image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }

    public virtual void Dispose()
    {
        Stage.Dispose();
        EngineLog.Written -= Remember;
        ownFolder?.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Whether a tap on the node's middle would reach it.</summary>
    public static bool CanTap(Node node) =>
        node is { ActiveInHierarchy: true, InteractableInHierarchy: true }
        && node.Get<Selectable>() is not { IsInteractable: false }
        && Display.SafeArea.Contains(node.ScreenRect.Center)
        && Input.Raycast(node.ScreenRect.Center) is [var front, ..]
        && (front.IsWithin(node) || (!node.CatchesPointer && node.IsWithin(front)));

    protected virtual void RunFrame() => Stage.Step();

    private void Tap(Func<IEnumerable<Node>> candidates, double seconds, string what)
    {
        WaitUntil(() => candidates().Any(CanTap), seconds, $"a tappable {what}");
        TapAt(candidates().First(CanTap).ScreenRect.Center);
    }

    private void Remember(Severity severity, string message)
    {
        if (!KeepsRecords)
        {
            return;
        }

        lock (log)
        {
            log.Add((severity, message));
        }
    }

    private string[] Messages(Severity atLeast)
    {
        lock (log)
        {
            return [.. log.Where(entry => entry.Severity >= atLeast).Select(entry => entry.Message)];
        }
    }
}
