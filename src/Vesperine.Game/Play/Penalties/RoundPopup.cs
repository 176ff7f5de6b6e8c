namespace Vesperine.Play;

/// <summary>A dialog that lies over the board and keeps taps off it. It belongs to its round and goes with it.</summary>
public abstract class RoundPopup : Component
{
    private static readonly Color shade = Theme.Night.WithAlpha(0.88f);
    private static readonly Sprite veil = Shapes.Rounded(shade, shade, Theme.Radius);

    private Node dialog = null!;
    private bool dismissed;

    /// <summary>Goes away without telling anybody; false when it has gone already.</summary>
    public bool Dismiss()
    {
        if (dismissed)
        {
            return false;
        }

        dismissed = true;
        StopRoutines();
        this.Hidden().Node.Destroy();
        return true;
    }

    protected abstract Node BuildDialog();

    protected sealed override Node Build() => Ui.Sprite(veil).Fill().Blocking().Holding(dialog = BuildDialog());

    protected override void OnCreate() => dialog.PopIn(duration: 0.25f);
}
