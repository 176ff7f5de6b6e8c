using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>Offers the daily gift on the main screen. It is no live event: it needs only the player's record.</summary>
public sealed class DailyBonusCtl : Component
{
    private App app = null!;
    private UITaskManager taskManager = null!;

    public bool IsRewardAvailable => app.player.dailyBonus.IsRewardAvailable(ServerTime.GetUtcNow(), out _, out _);

    public void Init(App app, UITaskManager taskManager)
    {
        this.app = app;
        this.taskManager = taskManager;
    }

    public UITask? MaybeOpenPopup() => IsRewardAvailable ? CreatePopup() : null;

    public DailyBonusPopup CreatePopup() => PopupWrapper.Create<DailyBonusPopup>().Init(app);

    public void OnIconBtnClick() => taskManager.Enqueue(CreatePopup());
}
