namespace Vesperine.Framework;

/// <summary>A short notice that fades in, stays for two seconds and fades out.</summary>
[UsePrefab("Components/ComingSoon")]
public sealed class ComingSoon : Component
{
    private const float fadeDuration = 0.5f, showDuration = 2;

    private Label text = null!;
    private Sequence? seq;

    /// <summary>A notice that removes itself. One that is still in the container ends at once.</summary>
    public static void CreateShowHideDestroy(Node container, string? message, Action? onComplete)
    {
        container.Find<ComingSoon>()?.seq?.Kill(complete: true);
        var toast = Prefabs.Create<ComingSoon>(container);
        toast.ShowAndHide(message, () =>
        {
            toast.Hidden().Node.Destroy();
            onComplete?.Invoke();
        });
    }

    /// <param name="message">Null says that something is coming soon.</param>
    public void ShowAndHide(string? message, Action? onComplete)
    {
        seq?.Kill(complete: true);
        text.Text = message ?? TextId.universal_comingSoon.GetText();
        text.Faded(0).Node.Active = true;
        seq = TweenKeeper.Sequence(this)
            .Append(text.FadeTo(1, fadeDuration))
            .AppendInterval(showDuration)
            .Append(text.FadeTo(0, fadeDuration))
            .OnComplete(() =>
            {
                seq = null;
                text.Hidden();
                onComplete?.Invoke();
            });
    }

    protected override Node Build() => Ui.Stack(text = Ui.Pill(size: 26).Hidden());
}
