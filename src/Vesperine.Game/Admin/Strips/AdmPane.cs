using System.Globalization;
using Vesperine.AppCore;

namespace Vesperine.Admin;

/// <summary>A bar at the top left of the screen that shows the frame rate, and unfolds for its host's admin controls.</summary>
public class AdmPane
{
    private const float BarWidth = 200;

    private static readonly Vector2 defaultCollapsedPos = new(40, 0), collapsedSize = new(BarWidth, 21), fullPos = Vector2.Zero;

    private readonly AdmPaneParent parent;
    private readonly Vector2 fullSize;
    private readonly GUIScale guiScale;
    private AdmBg? admBg;
    private float timeDeltaSum, timeDeltaIterations;
    private string lastFps = "";

    // In GUI units, like the bar. Found anew in every pass, as the window's size changes the ratio of GUI to design units.
    private Vector2 collapsedPos = defaultCollapsedPos;

    public AdmPane(App app, AdmPaneParent parent, Vector2 fullSize, GUIScale? guiScale = null)
    {
        (this.parent, this.fullSize, this.guiScale) = (parent, fullSize, guiScale ?? GUIScale.Default);
        isAdm = app.adm.isAdm;
        parent.onFinish += () =>
        {
            admBg?.Node.Destroy();
            admBg = null;
        };
    }

    public AdmPane(App app, UITask parent, Vector2 fullSize, GUIScale? guiScale = null)
        : this(app, new AdmPaneParentUiTask(parent), fullSize, guiScale)
    {
    }

    public event Action? onCollapse;

    /// <summary>Whether the strip may show; <see cref="Close"/> ends that for good.</summary>
    public bool isAdm { get; private set; }

    public bool isExpanded { get; private set; }
    public Color? bgColor { get; init; }

    /// <summary>Where the strip is drawn: over everything, unless its host lies under the popups.</summary>
    public Layer layer { get; init; } = Layer.Admin;

    /// <summary>
    /// What the host's screen shows at its top left, in design units, or null when nothing is there: the collapsed bar then
    /// sits to its right at the top edge, and leaves it in sight.
    /// </summary>
    public Func<Rect?>? keepClearOf { get; init; }

    /// <summary>Draws the bar, and returns whether the host should draw its controls below it.</summary>
    public bool StartGui()
    {
        UpdateFps();
        if (!IsShowAnyGui())
        {
            // The plate lies over the popups; a host that is closing or covered by another popup must not leave it there.
            HideBg();
            return false;
        }

        return ShowFirstButtons();
    }

    public bool IsShowAnyGui() => isAdm && parent.IsRunning() && AdmPopup.current?.state != UITaskState.running;

    public void Expand(bool expand)
    {
        isExpanded = expand;
        SetAdmBgSizes();
    }

    public void Close()
    {
        isAdm = false;
        admBg?.SetActive(false);
    }

    /// <summary>Hides the plate until the strip is drawn again.</summary>
    public void HideBg() => admBg?.SetActive(false);

    public void SetAdmBgSizes()
    {
        admBg?.SetPos(isExpanded ? fullPos : collapsedPos, guiScale);
        admBg?.SetSize(isExpanded ? fullSize : collapsedSize, guiScale);
    }

    protected virtual bool ShowFirstButtons()
    {
        guiScale.SetMatrix();
        if (admBg is not { IsDestroyed: false })
        {
            admBg = Prefabs.Create<AdmBg>();
            admBg.SetLayer(layer);
            if (bgColor is { } color)
            {
                admBg.SetColor(color);
            }
        }

        // In every pass, because the window may have been resized.
        collapsedPos = FindCollapsedPos();
        admBg.SetActive(true);
        SetAdmBgSizes();
        if (isExpanded)
        {
            RenderFirstButtons();
            return true;
        }

        RenderExpandAdm();
        return false;
    }

    protected virtual void RenderExpandAdm()
    {
        Gui.Space(collapsedPos.Y);
        using var row = Gui.Row();
        Gui.Space(collapsedPos.X);
        AdmGui.Button("Expand Adm | fps: " + lastFps, BarWidth, () => Expand(true));
    }

    protected virtual void RenderFirstButtons()
    {
        using (Gui.Row())
        {
            AdmGui.Button("Close", 50, Close);
            if (Gui.Button("Collapse Adm | fps: " + lastFps, BarWidth))
            {
                Expand(false);
                onCollapse?.Invoke();
            }
        }

        Gui.Space(5);
    }

    private Vector2 FindCollapsedPos()
    {
        if (keepClearOf?.Invoke() is not { } taken)
        {
            return defaultCollapsedPos;
        }

        var right = (taken.Right + Theme.SmallGap - Display.SafeArea.X) * Display.PixelScale / guiScale.GetScale();
        return new(MathF.Max(defaultCollapsedPos.X, right), defaultCollapsedPos.Y);
    }

    // Every pass of a frame adds the same time, so the ratio is the frame rate however many there are.
    private void UpdateFps()
    {
        timeDeltaSum += Time.RealDelta;
        timeDeltaIterations++;
        if (timeDeltaSum >= 1)
        {
            lastFps = (timeDeltaIterations / timeDeltaSum).ToString("F1", CultureInfo.InvariantCulture);
            timeDeltaSum = timeDeltaIterations = 0;
        }
    }
}
