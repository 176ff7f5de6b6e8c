/*
 * Owns the state of a running game and fixes the order of work within a frame. Step advances the
 * clocks, delivers the inbox and input, runs the component callbacks, routines and tweens, and
 * last destroys what was queued for it. Components register themselves in one list that the
 * callback passes walk by index, while roots are kept apart for drawing. The newest stage made
 * becomes Current, through which the static classes find their data.
 */
using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>
/// One running game: its roots, clocks and services. A host makes it, feeds it input, and calls <see cref="Step"/> and
/// <see cref="Draw"/>. Game code reaches it through <see cref="Scene"/>, <see cref="Time"/> and the other static classes.
/// </summary>
public sealed class Stage : IDisposable
{
    private static Stage? current;

    private readonly List<Component> components = [];
    private readonly Queue<IHasNode> doomed = [];
    private readonly List<Node> rootsInDrawOrder = [];
    private readonly Renderer renderer = new();
    private readonly long startTimestamp;
    /// <summary>
    /// The fixed time left over is carried into the next frame.
    /// </summary>
    private double lastRealTime, unspentFixedTime;
    private bool reclaimAfterFrame;

    public Stage(IHost host, StageOptions options)
    {
        (Host, Options) = (host, options);
        startTimestamp = options.Clock.GetTimestamp();
        Scheduler = new Scheduler(this);
        Input = new InputRouter(this);
        Network = new Network(options.HttpHandler);
        current = this;
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No host is running.");

    public InputRouter Input { get; }
    public AudioMixer Mixer { get; } = new();
    public int TargetFrameRate { get; set; } = 60;

    internal IHost Host { get; }
    internal StageOptions Options { get; }
    internal Scheduler Scheduler { get; }
    internal Network Network { get; }
    internal Inbox Inbox { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal List<Node> Roots { get; } = [];
    internal Dictionary<string, string>? Preferences { get; set; }

    internal Vector2 PixelSize { get; private set; } = Display.DesignSize;
    internal float PixelScale { get; private set; } = 1;
    internal float Dpi { get; private set; } = 96;
    internal Vector2 ScreenSize => PixelSize / PixelScale;

    internal double RealTime => Options.Clock.GetElapsedTime(startTimestamp).TotalSeconds;
    internal double FrameTime { get; private set; }
    internal float Delta { get; private set; }
    internal float RealDelta { get; private set; }
    internal int FrameCount { get; private set; }
    internal float MaxDelta { get; set; } = 0.1f;
    internal float FixedStep { get; set; } = 0.02f;

    public void Resize(int pixelWidth, int pixelHeight, float dpi = 96)
    {
        // At least one pixel each way keeps PixelScale above zero, since ScreenSize divides by it.
        PixelSize = new Vector2(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));
        // The smaller ratio lets the whole design fit, and the other axis gains room. With a
        // design of 1000 by 500, 2000 by 2000 pixels give min(2, 4) = 2 and a ScreenSize of 1000
        // by 1000.
        PixelScale = MathF.Min(PixelSize.X / Display.DesignSize.X, PixelSize.Y / Display.DesignSize.Y);
        Dpi = dpi;
    }

    /// <summary>The game keeps running without the focus; it is only told.</summary>
    public void SetFocus(bool hasFocus) => Inbox.Post(() =>
    {
        // Runs when the inbox is next delivered, so components hear of the focus inside a frame,
        // not in the host's call.
        if (!hasFocus)
        {
            Input.CancelPointers();
        }

        ForEachEnabled(component => component.Focus(hasFocus));
        ForEachEnabled(component => component.Pause(!hasFocus));
    });

    /// <summary>Runs one frame.</summary>
    public void Step()
    {
        var outerContext = SynchronizationContext.Current;
        // An await begun in game code during the frame captures this context and resumes through
        // the inbox. The host's own context is put back at the end.
        SynchronizationContext.SetSynchronizationContext(Inbox);
        AdvanceClocks();
        Inbox.Deliver();
        Input.Dispatch();
        ForEachEnabled(static component => component.Start());
        // Runs as many fixed steps as the time covers: with a step of 0.02, a Delta of 0.05 gives
        // two calls and leaves about 0.01. FixedStep must be above zero for the loop to end. Since
        // Delta is capped, a long stall can't cause a flood of steps.
        for (unspentFixedTime += Delta; unspentFixedTime >= FixedStep; unspentFixedTime -= FixedStep)
        {
            ForEachEnabled(static component => component.FixedUpdate());
        }

        ForEachEnabled(static component => component.Update());
        Scheduler.Update();
        Tweens.Update(Delta);

        // What was made during this frame starts before it is first drawn.
        ForEachEnabled(static component => component.Start());
        ForEachEnabled(static component => component.LateUpdate());
        DestroyDoomed();
        if (reclaimAfterFrame)
        {
            // Cleared before the call, so a request made during it counts for the next frame.
            reclaimAfterFrame = false;
            Host.ReclaimMemory();
        }

        SynchronizationContext.SetSynchronizationContext(outerContext);
    }

    public void Draw(SKCanvas canvas) => renderer.Draw(canvas, this, null);

    /// <summary>Draws on a canvas of the graphics card, which gathers small rasters onto the pages that it gives.</summary>
    public void Draw(SKCanvas canvas, IAtlasPages? pages) => renderer.Draw(canvas, this, pages);

    public void Dispose()
    {
        // Ends only because DestroyNow takes the root off Roots. The network and renderer are
        // disposed after the nodes, which may still use them while being destroyed.
        while (Roots.Count > 0)
        {
            Roots[^1].DestroyNow();
        }

        Network.Dispose();
        renderer.Dispose();
        // A stage made later may have taken over as current, and must stay so.
        if (current == this)
        {
            current = null;
        }
    }

    /// <summary>The active roots, laid out, back to front.</summary>
    internal List<Node> RootsInDrawOrder()
    {
        // The same list is refilled on each call, so a caller must be done with the result before
        // the next one.
        rootsInDrawOrder.Clear();
        foreach (var root in Roots)
        {
            if (root.Active)
            {
                root.RebuildLayout();
                var index = rootsInDrawOrder.Count;
                // Moves back only past higher layers, so roots of equal layer keep their order in
                // Roots: layers 0, 2, 1 become 0, 1, 2.
                while (index > 0 && rootsInDrawOrder[index - 1].Layer > root.Layer)
                {
                    index--;
                }

                rootsInDrawOrder.Insert(index, root);
            }
        }

        return rootsInDrawOrder;
    }

    internal void AddRoot(Node node)
    {
        // Read before SetParent, which could change the answer. Only a node that was off stage is
        // added and entered here.
        var wasOnStage = node.IsOnStage;
        node.SetParent(null);
        if (!wasOnStage)
        {
            Roots.Add(node);
            node.Enter(this);
        }
    }

    internal void Register(Component component) => components.Add(component);

    internal void DestroyAtEndOfFrame(IHasNode target) => doomed.Enqueue(target);

    /// <summary>Has the host give memory back at the end of this frame, when what it destroys is gone.</summary>
    internal void ReclaimMemoryAfterFrame() => reclaimAfterFrame = true;

    private void AdvanceClocks()
    {
        var now = RealTime;
        var elapsed = (float)(now - lastRealTime);
        lastRealTime = now;
        RealDelta = elapsed;
        // A frame of 0.25 seconds with MaxDelta 0.1 gives RealDelta 0.25 but Delta 0.1, so
        // FrameTime falls 0.15 behind. The mixer gets the uncapped time.
        Delta = MathF.Min(elapsed, MaxDelta);
        FrameTime += Delta;
        FrameCount++;
        Mixer.AdvanceWithoutDevice(elapsed);
    }

    private void ForEachEnabled(Action<Component> callback)
    {
        // Callbacks may register more components.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled)
            {
                callback(components[i]);
            }
        }
    }

    private void DestroyDoomed()
    {
        // Targets queued while others are being destroyed are handled in this same loop.
        while (doomed.TryDequeue(out var target))
        {
            if (target is Component component)
            {
                component.DestroyNow();
                component.Node.Remove(component);
            }
            else
            {
                target.Node.DestroyNow();
            }
        }

        // Removed only here, after the frame's passes, so that no index shifts under
        // ForEachEnabled.
        components.RemoveAll(static component => component.IsDestroyed);
    }
}
