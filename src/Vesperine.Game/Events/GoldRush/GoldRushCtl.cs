/*
 * Decides from the activation time whether the gold rush is active or due for settlement, and
 * shows the matching interface. StateOf turns the time into a state, UpdatePeriodically refreshes
 * it and takes the icon button away, and MaybeOpenPopup acts on it. A met goal leads to the reward
 * popup, which is handed the finish command. A missed goal is finished directly, without a popup.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The gold rush: a day to complete a number of new levels. It advertises itself only in its first hour.</summary>
public sealed class GoldRushCtl : HappeningCtl<GoldRushState>
{
    public static readonly TimeSpan goldRushDuration = TimeSpan.FromDays(1);
    public static readonly TimeSpan iconBtnDuration = TimeSpan.FromHours(1);

    /// <summary>The player asks for the next level from the invitation.</summary>
    public event Action? onPlayLevel;

    protected override HappeningType kind => HappeningType.goldRush;

    /// <summary>
    /// The last instant counts: a rush activated at 10:00 is still active at exactly 10:00 the next
    /// day.
    /// </summary>
    public static bool IsActiveTime(PlayerHappening record, DateTimeOffset now) => now <= record.activated + goldRushDuration;

    public bool IsActiveTime(DateTimeOffset now) => ah is not null && IsActiveTime(ah.state, now);

    public bool CanShowIconBtn(DateTimeOffset now) => ah is not null && now <= ah.state.activated + iconBtnDuration;

    public UITask? MaybeOpenPopup()
    {
        if (state == GoldRushState.rewarding && ah is { meta.goldRush: { } rules })
        {
            if (ah.state.goldRush.progress >= rules.levelNum)
            {
                return CreateRewardPopup(ah.meta, rules);
            }

            // The goal was missed, so the event is settled silently. UpdateState then lets the
            // controller leave the rewarding state.
            Finish(ah.meta);
            return null;
        }

        // The time is checked before TakePopupTurn, so no turn is asked for once the first hour is
        // over.
        return CanShowIconBtn(ServerTime.GetUtcNow()) && TakePopupTurn(forced: false) ? CreatePopup(null) : null;
    }

    public BasePopup CreatePopup(Action? playNowHandler)
    {
        var running = Requirements.RequireNotNull(ah, "No event to show");
        var popup = PopupWrapper.Create<GoldRushPopup>().Init(running, canPlayNow: playNowHandler is not null);
        // With a null handler nothing is subscribed, and the popup's main button merely closes it.
        popup.onPlayNow += playNowHandler;
        return popup;
    }

    protected override GoldRushState StateOf(ActiveHappening running, DateTimeOffset now)
    {
        if (running.meta.goldRush is null)
        {
            return GoldRushState.inactive;
        }

        return IsActiveTime(now) ? GoldRushState.active : GoldRushState.rewarding;
    }

    protected override void OnAdopted()
    {
        if (CanShowIconBtn(ServerTime.GetUtcNow()))
        {
            AddIconBtn<GoldRushIconBtn>().Init(app);
        }
    }

    protected override void OnIconBtnClick() => taskManager.Enqueue(CreatePopup(onPlayLevel));

    protected override void UpdatePeriodically()
    {
        UpdateState();
        if (iconBtn is not null && !CanShowIconBtn(ServerTime.GetUtcNow()))
        {
            log.info("Hide icon button");
            RemoveIconBtn();
        }
    }

    private GoldRushRewardPopup CreateRewardPopup(HappeningMeta meta, HappeningMetaGoldRush rules)
    {
        var popup = PopupWrapper.Create<GoldRushRewardPopup>().Init(app, rules.coins);
        popup.finishCommand = new GoldRushFinishCommand(meta);
        // Refreshes the state as soon as the reward is claimed, without waiting for the next
        // periodic update.
        popup.onClaimed += UpdateState;
        return popup;
    }

    private void Finish(HappeningMeta meta)
    {
        app.commands.ExecuteOrFail(new GoldRushFinishCommand(meta));
        UpdateState();
    }
}
