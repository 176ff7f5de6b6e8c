namespace Vesperine.World;

/// <summary>
/// Lets the animator of its node run only while the node's first child is on the screen or near it, so that a long region
/// costs nothing for what is scrolled away.
/// </summary>
public sealed class AnimatorTrigger : Component
{
    /// <summary>How much larger than the screen the area is in which the animator still runs.</summary>
    public float screenAreaFactor { get; set; } = 1.3f;

    public Mode mode { get; set; } = Mode.Culling;

    public WorldCamera? worldCamera { get; private set; }
    public Animator? animator { get; private set; }
    public Node? childTransform { get; private set; }

    /// <summary>Whether the trigger has stopped the animator itself, and so is the one to start it again.</summary>
    public bool isCulled { get; private set; }

    /// <summary>
    /// Disabling: the animator is on exactly while near. Culling: it is stopped while far and started again when near, but only
    /// if the trigger stopped it, so whoever else switches it keeps the last word.
    /// </summary>
    public enum Mode
    {
        Culling = 0,
        Disabling = 1,
    }

    /// <summary>Whether a point of the screen, with an area the given times the screen's size around it, overlaps the screen.</summary>
    public static bool IsNear(Vector2 screenPos, Vector2 screenSize, float screenAreaFactor)
    {
        var half = screenSize * screenAreaFactor / 2;
        return screenPos.X + half.X > 0 && screenPos.X - half.X < screenSize.X
            && screenPos.Y + half.Y > 0 && screenPos.Y - half.Y < screenSize.Y;
    }

    protected override void OnCreate() => FindParts();

    protected override void OnUpdate()
    {
        // Also later, for a trigger put on its node before the animator or the child.
        FindParts();
        if (worldCamera?.camera is not { } camera || childTransform is null || animator is null)
        {
            return;
        }

        var near = IsNear(camera.ToScreen(childTransform.WorldPosition), Display.Size, screenAreaFactor);
        if (mode == Mode.Disabling)
        {
            animator.Enabled = near;
        }
        else if (!near && animator.Enabled)
        {
            animator.Enabled = false;
            isCulled = true;
        }
        else if (near && isCulled)
        {
            isCulled = false;
            animator.Enabled = true;
        }
    }

    private void FindParts()
    {
        animator ??= Node.Get<Animator>();
        childTransform ??= Node.Children.FirstOrDefault();
        worldCamera ??= Scene.Find<WorldCamera>();
    }

    // A trigger switched off leaves its animator running, as it would be without one.
    protected override void OnDisable()
    {
        if (isCulled && animator is not null)
        {
            isCulled = false;
            animator.Enabled = true;
        }
    }
}
