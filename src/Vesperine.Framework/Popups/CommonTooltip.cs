namespace Vesperine.Framework;

/// <summary>A tooltip whose content fades in and out. Its template is <c>Frame(content)</c>.</summary>
public class CommonTooltip : BaseTooltip
{
    public const float tweenDuration = 0.25f;

    private Tween? fade;

    public CommonTooltip()
    {
        showAnim = (_, onComplete) =>
        {
            RequireRoot().Scaled(1).Faded(0);
            Fade(1, onComplete);
            ShowRaw();
        };
        hideAnim = (_, onComplete) => Fade(0, onComplete);
    }

    /// <summary>The node that holds the content.</summary>
    public Node? root { get; protected set; }

    /// <summary>Puts the content on a see-through sheet that covers the window and takes every click.</summary>
    protected Node Frame(Node content) => Ui.Screen(root = content).Blocking().OnLayer(Layer.Popups + 1);

    protected override void SetInitialState() => root?.Scaled(0);

    private Node RequireRoot() => Requirements.RequireNotNull(root, "No root defined");

    private void Fade(float alpha, Action? onComplete)
    {
        fade?.Kill();
        fade = RequireRoot().FadeTo(alpha, tweenDuration).OnComplete(onComplete);
    }
}
