/*
 * Creates the icon on the first refresh that finds an offer, then hides and reuses it.
 * InitScreenMain has to run for each new main screen; before that, or once the pane is destroyed,
 * a refresh does nothing. A press looks the offer up again, and if it has ended meanwhile only the
 * icon is refreshed.
 */
using Vesperine.Screens;

namespace Vesperine.Commerce;

/// <summary>Keeps an icon on the current main screen for as long as there is an offer to bring back.</summary>
public sealed class IncymoEventBtnCtl(IncymoModule incymoModule)
{
    private ScreenButtonsPane? screenButtonsPane;
    private IncymoEventBtn? eventBtn;
    private UITaskManager? taskManager;

    public void InitScreenMain(ScreenButtonsPane screenButtonsPane, UITaskManager taskManager)
    {
        this.screenButtonsPane = screenButtonsPane;
        this.taskManager = taskManager;
        // The old icon belonged to the previous pane; forgetting it makes the next ShowBtn build
        // one in the new pane.
        eventBtn = null;
        UpdateBtnVisibility();
    }

    public void UpdateBtnVisibility()
    {
        // This controller outlives the main screens, and is also asked during play.
        if (screenButtonsPane is not { IsDestroyed: false } pane)
        {
            return;
        }

        if (incymoModule.FindOfferToOpen() is { } offer)
        {
            ShowBtn(pane, offer, incymoModule.HasPaidIapBundle());
        }
        else
        {
            HideBtn();
        }

        pane.UpdateScales();
    }

    private void ShowBtn(ScreenButtonsPane pane, IncymoOfferDto offer, bool wasPaid)
    {
        eventBtn ??= CreateBtn(pane);
        eventBtn.Node.Active = true;
        eventBtn.SetOffer(offer, wasPaid);
    }

    private void HideBtn() => eventBtn?.Node.Active = false;

    private IncymoEventBtn CreateBtn(ScreenButtonsPane pane)
    {
        var btn = pane.CreateAndAddButton<IncymoEventBtn>();
        btn.Init();
        btn.onClick += OnButtonClick;
        // The icon destroys itself when its offer runs out; without this, ShowBtn would go on
        // using the dead one.
        btn.onDestroy += () => eventBtn = null;
        return btn;
    }

    private void OnButtonClick()
    {
        if (incymoModule.FindOfferToOpen() is { } offer)
        {
            taskManager?.Enqueue(incymoModule.CreateOfferPopup(offer));
        }
        else
        {
            UpdateBtnVisibility();
        }
    }
}
