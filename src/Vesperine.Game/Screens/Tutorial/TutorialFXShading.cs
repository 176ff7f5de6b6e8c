/*
 * Shades the screen but for a hole that follows a highlighted node, and closes when the tap lands
 * in the accepted area. ShowHighlight places the hole, fades the shade in and then shows the
 * pointing hand; HideHighlight does the reverse and ends by calling the highlight's handler. The
 * current highlight is what lets OnUpdate and OnPointerClick act, while the animating flag keeps
 * OnUpdate from disturbing a fade.
 */
namespace Vesperine.Screens;

/// <summary>Darkens the screen around one node, points at it and waits for a tap there. Its template starts hidden.</summary>
public sealed class TutorialFXShading : Component, IClickHandler
{
    private const float Radius = 1, MaxRadius = 3, FadeSeconds = 0.8f;

    private static readonly Color baseColor = Color.Black.WithAlpha(0.75f), transparentColor = Color.Clear;

    private TutorialFXPointers pointers = null!;
    private TutorialFXShadingOverlay fx = null!;
    private Highlight? currentHighlight;
    private bool animating;

    public void ShowHighlight(Highlight h)
    {
        Node.Active = true;
        currentHighlight = h;
        // Comes before the fade because it resets the radius to its final value, which the fade
        // then overwrites with its starting one.
        UpdateHole(h);
        AnimateFading(h, fadeIn: true, () => pointers.SetSide(h.tutorialPointerSide));
    }

    public void HideHighlight()
    {
        if (currentHighlight is not { } h)
        {
            return;
        }

        // Cleared before the fade-out, so a second tap during it finds nothing to hide and the
        // handler runs once.
        currentHighlight = null;
        pointers.SetSide(TutorialFXPointers.Side.none);
        AnimateFading(h, fadeIn: false, () =>
        {
            // The node is switched off before the handler runs, so a handler that shows the next
            // highlight is not undone by this line.
            Node.Active = false;
            h.onClickHandler?.Invoke();
        });
    }

    /// <summary>
    /// The task finishes through the click handler, after any handler the highlight already had and
    /// once the fade-out is over.
    /// </summary>
    public UITask ShowHighlightTask(Highlight h) => new SimpleUITask(finish =>
    {
        h.onClickHandler += finish;
        ShowHighlight(h);
    });

    public void OnPointerClick(PointerEvent e)
    {
        if (currentHighlight is { } h && (h.clickAreaRect ?? h.highlightRect).ScreenRect.Contains(e.Position))
        {
            HideHighlight();
        }
    }

    protected override Node Build() =>
        fx = Ui.Screen(pointers = Make<TutorialFXPointers>()).Blocking().Hidden()
            .Add(new TutorialFXShadingOverlay { baseColor = baseColor, transparentColor = transparentColor });

    protected override void OnUpdate()
    {
        // UpdateHole writes the final radius, so running it during a fade would make the hole
        // jump.
        if (currentHighlight is { } h && !animating)
        {
            UpdateHole(h);
        }
    }

    private void UpdateHole(Highlight h)
    {
        Rect screen = Node.ScreenRect, hole = h.highlightRect.ScreenRect;
        // The scale is the screen divided by half the hole, so radius 1 gives an ellipse that
        // touches the node's sides. On a 1000 by 800 screen a 200 by 100 node gives scales 10 and
        // 16, which the overlay turns back into half-axes of 100 and 50.
        Vector2 middle = (hole.Center - screen.Position) / screen.Size, scale = screen.Size / (hole.Size / 2);
        (fx.xPos, fx.yPos, fx.xScale, fx.yScale, fx.radius) = (middle.X, middle.Y, scale.X, scale.Y, Radius);
        pointers.Node.ScreenPosition = hole.Position + hole.Size * h.tutorialPointerSide switch
        {
            TutorialFXPointers.Side.left => Anchor.Left,
            TutorialFXPointers.Side.top => Anchor.Top,
            TutorialFXPointers.Side.right => Anchor.Right,
            TutorialFXPointers.Side.bottom => Anchor.Bottom,
            _ => Anchor.Center,
        };
    }

    private void AnimateFading(Highlight h, bool fadeIn, Action onComplete)
    {
        // Ends a fade still running, as two would write the same radius and colour.
        Tween.KillAll(this);
        float from = fadeIn ? 0 : 1, to = 1 - from;
        animating = h.useAnimation;
        // Sets the first frame at once, or the final look when there is no animation.
        Shade(animating ? from : to);
        if (!animating)
        {
            onComplete();
            return;
        }

        Tween.FromTo(this, from, to, FadeSeconds, Shade)
            .SetEase(Ease.Linear)
            .OnComplete(() => animating = false)
            .OnComplete(onComplete);

        void Shade(float amount)
        {
            // From 0 to 1 the hole closes in from three times its size while the shade darkens; at
            // 0.5 the radius is 2.
            fx.radius = float.Lerp(MaxRadius, Radius, amount);
            fx.baseColor = Color.Lerp(transparentColor, baseColor, amount);
        }
    }

    /// <summary>What to show through the hole. The node may lie on the screen or in a world behind a camera.</summary>
    public sealed class Highlight
    {
        public required Node highlightRect;
        public bool useAnimation;

        /// <summary>Where the tap is accepted, if not on the highlighted node.</summary>
        public Node? clickAreaRect;
        public Action? onClickHandler;
        public TutorialFXPointers.Side tutorialPointerSide;
    }
}
