/*
 * Holds the server's after-update data in a static property and presents it in a popup.
 * MaybeShowAppUpdateRewardTask creates the popup only while that data is set, and Init resolves
 * the rewards and picks one of two endings. Claim executes a command with the rewards, Continue
 * merely closes, and both clear the data so that it isn't offered again.
 */
using Vesperine.AppCore;

namespace Vesperine.Screens;

/// <summary>Thanks the player for updating, with whatever rewards the server sent.</summary>
[UsePrefab("Popup/AppUpdateRewardPopup")]
public sealed class AppUpdateRewardPopup : UpdateNewsPopup
{
    private const float popupKeepDuration = 2;

    private Node rewardPane = null!;
    private Label yourRewardTxt = null!;
    private SmallReward smallReward = null!;
    private BtnText claimRewardBtn = null!;

    /// <summary>Kept until the player answers, so every new main screen offers it again.</summary>
    public static InitAfterUpdateDto? afterUpdateDto { get; set; }

    public static void SetAfterUpdate(InitAfterUpdateDto? afterUpdateDto) => AppUpdateRewardPopup.afterUpdateDto = afterUpdateDto;

    public static AppUpdateRewardPopup? MaybeShowAppUpdateRewardTask(App app) =>
        afterUpdateDto is null ? null : PopupWrapper.Create<AppUpdateRewardPopup>().Init(app);

    public AppUpdateRewardPopup Init(App app)
    {
        var dto = Requirements.RequireNotNull(afterUpdateDto, "afterUpdateDto is null");
        ShowNews(TextId.update_reward_popup_title, dto);
        // Each entry is first converted alone, and one that throws an argument or
        // invalid-operation exception is left out, so that it can't spoil the whole list.
        var rewards = UnresolvedRewardList.FromDto(dto.rewards?.Where(IsReadable)).Resolve();

        // The reward line can only show coins; the rest is granted unseen.
        var coins = rewards.Find(reward => reward is ItemReward { itemId: ItemId.coin });
        // Find yields the first coin reward, or null, which hides the strip.
        rewardPane.Active = coins is not null;
        if (coins is not null)
        {
            yourRewardTxt.Text = TextId.universal_yourReward.GetText();
            smallReward.Init(app, coins);
        }

        // Label and handler follow the number of rewards, not the coins: a single reward other
        // than coins hides the strip but still has to be claimed.
        claimRewardBtn.text = (rewards.Count > 0 ? TextId.universal_button_claim : TextId.universal_button_continue).GetText();
        claimRewardBtn.onClick += rewards.Count > 0 ? () => Claim(app, rewards) : Continue;
        Initialized();
        return this;
    }

    protected override Node Build() =>
        News(Art.Icons.gift,
            rewardPane = Ui.RewardStrip(yourRewardTxt = Ui.Text(), smallReward = Make<SmallReward>()),
            claimRewardBtn = Ui.Button(ButtonStyle.Go));

    /// <summary>An entry that this version doesn't understand must not keep the player from the main screen.</summary>
    private bool IsReadable(RewardDto reward)
    {
        try
        {
            UnresolvedRewardList.FromDto([reward]);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            log.error("Skipping a reward.", e);
            return false;
        }
    }

    private void Claim(App app, List<Reward> rewards)
    {
        // Keeps a second press from executing the command again during the two seconds before the
        // popup closes.
        claimRewardBtn.Interactable = false;
        if (rewardPane.Active)
        {
            smallReward.EnqueueFlyingAnimData(0);
        }

        app.commands.ExecuteOrFail(new AppUpdateRewardCommand(rewards));
        // Cleared after the command, so an exception there would leave the data in place for
        // another offer.
        afterUpdateDto = null;
        After(popupKeepDuration, HideAndClose);
    }

    private void Continue()
    {
        afterUpdateDto = null;
        HideAndClose();
    }
}
