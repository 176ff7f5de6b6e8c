namespace Vesperine.Framework;

/// <summary>A toast: a short message that fades in, stays for a moment and fades out. It never takes the pointer.</summary>
[UsePrefab("Components/ComingSoon")]
public sealed class ComingSoon : Component
{
    private const float fadeDuration = 0.5f;
    private const float showDuration = 2;
    private const float Width = 420;

    private static readonly Sprite backdrop = Shapes.Rounded(Theme.Dusk, Theme.Night, Theme.Radius, Theme.Cream);
    private static readonly Color textColor = Color.White;

    private Node bg = null!;
    private Label text = null!;
    private Sequence? seq;

    /// <summary>Shows a toast that removes itself, in place of the one that the container may still be showing.</summary>
    public static void CreateShowHideDestroy(Node container, string? message = null, Action? onComplete = null)
    {
        foreach (var earlier in container.FindAll<ComingSoon>(includeInactive: true).ToList())
        {
            earlier.seq?.Kill(complete: true);
        }

        var toast = Prefabs.Create<ComingSoon>(container);
        toast.ShowAndHide(message, () =>
        {
            toast.Node.Destroy();
            onComplete?.Invoke();
        });
        toast.PlaceBy(container);
    }

    /// <param name="message">Null for "coming soon".</param>
    public void ShowAndHide(string? message, Action? onComplete)
    {
        seq?.Kill(complete: true);
        text.Text = message ?? TextId.universal_comingSoon.GetText();
        bg.Faded(0).Active = true;
        seq = TweenKeeper.Sequence(this)
            .Append(bg.FadeTo(1, fadeDuration))
            .AppendInterval(showDuration)
            .Append(bg.FadeTo(0, fadeDuration))
            .OnComplete(() =>
            {
                bg.Active = false;
                seq = null;
                onComplete?.Invoke();
            });
    }

    protected override Node Build()
    {
        text = Ui.Paragraph(size: 23).Tinted(textColor);
        bg = Ui.Panel(backdrop, new Insets(24, 14), text).Wide(Width).Hidden();
        return new Node("", bg) { IgnoresLayout = true, IgnoresPointer = true };
    }

    /// <summary>A container too small for the toast, such as a button, gets it above itself, within the screen.</summary>
    private void PlaceBy(Node container)
    {
        if (container.ActualSize.X < Width)
        {
            Node.CenteredAt(Anchor.Top, 0, -Theme.Gap).Pivoted(Anchor.Bottom);
        }

        var bounds = Node.ScreenRect;
        var margin = bounds.Size / 2 + new Vector2(Theme.Margin);
        Node.ScreenPosition += Vector2.Clamp(bounds.Center, margin, Display.Size - margin) - bounds.Center;
    }
}
