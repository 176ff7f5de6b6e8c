namespace Vesperine.Admin;

/// <summary>The admin controls of one host, under their <see cref="AdmPane"/>.</summary>
public abstract class AdmStrip(AdmPane admPane)
{
    protected AdmPane admPane { get; } = admPane;

    /// <summary>While true, not even the bar is drawn.</summary>
    protected virtual bool isHostBusy => false;

    /// <summary>Shows the strip while the node is active. For anyone but an admin it adds nothing.</summary>
    public void AttachTo(Node host)
    {
        if (admPane.isAdm)
        {
            AdmGui.Attach(host, OnGui, admPane.layer);
        }
    }

    protected abstract void GuiControls();

    private void OnGui()
    {
        // A busy host draws no strip, and so no plate behind it either.
        if (isHostBusy)
        {
            admPane.HideBg();
            return;
        }

        if (admPane.StartGui())
        {
            GuiControls();
        }
    }
}
