namespace Vesperine.Events;

/// <summary>The base of the events' popups, which close on timers as well as on taps.</summary>
public abstract class EventPopup : WrappedPopup
{
    /// <summary>Closes the popup after a while, unless the player has done so by then.</summary>
    public void CloseAfter(float seconds) => After(seconds, Close);

    /// <summary>Does nothing to a popup that is closing, or that still waits for its turn in a chain.</summary>
    protected void Close()
    {
        if (state == UITaskState.running)
        {
            HideAndClose();
        }
    }

    /// <summary>Makes the veil and the given buttons close the popup.</summary>
    protected void CloseOn(params ReadOnlySpan<Btn> buttons)
    {
        wrapper.blackVeil.onClick = Close;
        foreach (var button in buttons)
        {
            button.onClick = Close;
        }
    }

    /// <summary>Keeps the event's remaining time on a label, and hides the label once the time is up.</summary>
    protected void RunCountdown(Label label, ActiveHappening? ah)
    {
        UpdateTimer();
        Every(1, UpdateTimer);

        void UpdateTimer()
        {
            var countdown = EventViews.Countdown(ah);
            label.Text = EventViews.WithClock(countdown);
            label.Node.Active = countdown.Length > 0;
        }
    }
}
