namespace Vesperine.Events;

/// <summary>The countdown on the main tab's competitions button, shown while the player competes in a group.</summary>
public sealed class CompetitionBtn : Component
{
    public CompetitionCtl? ctl;

    private Label timerTxt = null!;

    protected override Node Build() => Ui.Stack(timerTxt = Ui.Pill(size: 17).Hidden());

    protected override void OnStart() => Every(1, UpdateState);

    private void UpdateState()
    {
        timerTxt.Text = ctl is { state: CompetitionState.active, meta: { } meta } ? EventViews.CountdownTo(meta.pass) : "";
        timerTxt.Node.Active = timerTxt.Text.Length > 0;
    }
}
