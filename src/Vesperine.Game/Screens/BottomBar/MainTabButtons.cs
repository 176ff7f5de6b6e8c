/*
 * Keeps one of a row of tab buttons selected and reports changes through events. Taps, Next and
 * Prev all lead to SelectButton, which runs the tasks of the old and the new button and then
 * raises onButtonClicked. While any of those tasks is unfinished, activeAnims is not empty and
 * further selections are ignored. UpdateState and UpdateTexts refresh locks, badges and captions
 * from outside, once Build has made the buttons.
 */
using Vesperine.AppCore;
using Vesperine.Play;

namespace Vesperine.Screens;

/// <summary>A bottom bar of five tabs: shop, events, map, collections and tournament. No screen shows it at present.</summary>
public sealed class MainTabButtons : Component
{
    /// <summary>
    /// Positions in tabs below. Reordering that array means changing these as well, or the wrong
    /// buttons get the lock and the badges.
    /// </summary>
    private const int EventsIdx = 1, CollectionsIdx = 3;

    private static readonly (Art icon, TextId0 caption)[] tabs =
    [
        (Art.Shop.pack2, TextId.shop_title),
        (Art.Screens.calendar, TextId.bottomTab_button_events),
        (Art.Screens.map, TextId.bottomTab_button_map),
        (Art.Screens.album, TextId.bottomTab_button_collections),
        (Art.Screens.trophy, TextId.bottomTab_button_tournament),
    ];

    private readonly List<UITask> activeAnims = [];

    /// <summary>Carries the index and whether the change is animated.</summary>
    public event Action<int, bool>? onButtonClicked;

    public event Action<int, MainTabBtn>? onLockedButton;

    public IReadOnlyList<MainTabBtn> buttons { get; private set; } = [];

    /// <summary>-1 for none.</summary>
    public int selected { get; private set; } = -1;

    /// <summary>
    /// Takes -1 to deselect, or a valid index; anything else that gets past the first check fails
    /// on buttons[idx]. A locked button raises onLockedButton and the selection stays.
    /// </summary>
    public void SelectButton(int idx, bool animate)
    {
        if (idx == selected || activeAnims.Count > 0)
        {
            return;
        }

        if (idx != -1 && !buttons[idx].enabled)
        {
            onLockedButton?.Invoke(idx, buttons[idx]);
            return;
        }

        // ElementAtOrDefault gives null for -1, so the first selection has nothing to switch off
        // and a deselection has nothing to switch on.
        Run(buttons.ElementAtOrDefault(selected)?.SetActive(false, animate));
        Run(buttons.ElementAtOrDefault(idx)?.SetActive(true, animate));
        selected = idx;
        onButtonClicked?.Invoke(idx, animate);
    }

    public void Next() => SelectNeighbour(1);

    public void Prev() => SelectNeighbour(-1);

    public void UpdateTexts()
    {
        foreach (var (button, tab) in buttons.Zip(tabs))
        {
            button.SetText(tab.caption.GetText());
        }
    }

    public void UpdateState(App app)
    {
        UpdateCollectionsBtn(app);
        UpdateDailyBtn(app);
    }

    public void MaybePlayCollectionBtnAnim(App app)
    {
        buttons[CollectionsIdx].RunIconActionAnim(app.anim.piecesJustCollected);
        // Reset so that the same pieces don't make the icon hop again on the next call.
        app.anim.piecesJustCollected = 0;
    }

    protected override Node Build()
    {
        buttons = [.. tabs.Select(tab => Make(new MainTabBtn(tab.icon)))];
        return Ui.Row(4, [.. buttons]).At(Anchor.Bottom).FillWidth();
    }

    protected override void OnCreate()
    {
        foreach (var (index, button) in buttons.Index())
        {
            button.onClick += () =>
            {
                // With the flag off, a tap selects nothing here and is left to other onClick
                // handlers.
                if (button.switchTabOnClick)
                {
                    SelectButton(index, animate: true);
                }
            };
        }
    }

    private void UpdateCollectionsBtn(App app)
    {
        buttons[CollectionsIdx].SetEnabled(app.player.progress.level >= CollectionMetas.minLevel);
        buttons[CollectionsIdx].SetNotification(app.player.collections.GetNotificationNum());
    }

    private void UpdateDailyBtn(App app) =>
        buttons[EventsIdx].SetNotificationMarker(app.player.dailyBonus.IsRewardAvailable(ServerTime.GetUtcNow(), out _, out _));

    private void Run(UITask? task)
    {
        if (task is not null)
        {
            // Added and subscribed before it starts, because a task may finish within StartTask.
            // Added afterwards, it would stay in the list and block every later selection.
            activeAnims.Add(task);
            task.onFinish += () => activeAnims.Remove(task);
            task.StartTask();
        }
    }

    private void SelectNeighbour(int step)
    {
        // Skips buttons that can't be switched to and doesn't wrap round: from 1, Next tries 2, 3
        // and 4, then gives up. With nothing selected, Next starts at 0 and Prev finds nothing.
        for (var idx = selected + step; idx >= 0 && idx < buttons.Count; idx += step)
        {
            if (buttons[idx].CanSwitchTab)
            {
                SelectButton(idx, animate: true);
                Sounds.PlayButtonClick();
                return;
            }
        }
    }
}
