namespace Vesperine.Framework;

/// <summary>A popup that closes on any click and passes that click on to what lies under it.</summary>
public class BaseTooltip : BasePopup, IClickHandler
{
    private PointerEvent? handlingEventData;

    protected override string ShowLogCategory => "ui.tooltipShow";
    protected override string CloseLogCategory => "ui.tooltipClose";

    public void ShowTooltip() => StartTask();

    public virtual void OnPointerClick(PointerEvent e)
    {
        // The forwarded click can come back through the tooltip's own children.
        if (e == handlingEventData)
        {
            return;
        }

        handlingEventData = e;
        try
        {
            OnClick();
            Input.FindHandler<IClickHandler>(Input.Raycast(e.Position).Find(hit => hit != Node))?.OnPointerClick(e);
        }
        finally
        {
            handlingEventData = null;
        }
    }

    protected virtual void OnClick() => HideAndClose();
}
