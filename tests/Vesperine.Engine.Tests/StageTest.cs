namespace Vesperine.Engine.Tests;

/// <summary>
/// A test on a stage of its own, with a list of what happened. An error in the log that it did not expect fails it.
/// </summary>
public abstract class StageTest : IDisposable
{
    protected static readonly TextStyle Style = new("font.ttf", 20, Color.Black);

    protected StageTest() => Resources.Mount(typeof(StageTest).Assembly);

    protected HeadlessHost Host { get; } = new();
    protected List<string> Calls { get; } = [];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
        Host.AssertNoUnexpectedErrors();
    }

    protected Probe Button(string name) => new Node(name).Sized(100, 40).Blocking().Add(new Probe(Calls));

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}");

    /// <summary>Writes down the pointer events that reach it.</summary>
    protected sealed class Probe(List<string> calls) : Component, IPointerDownHandler, IClickHandler
    {
        public void OnPointerDown(PointerEvent e) => calls.Add($"down {Node.Name}");

        public void OnPointerUp(PointerEvent e) => calls.Add($"up {Node.Name}");

        public void OnPointerClick(PointerEvent e) => calls.Add($"click {Node.Name}");
    }
}
