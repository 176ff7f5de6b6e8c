using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The end of an event: a trophy in the sun, one line of reward, and a button that claims it.</summary>
public abstract class RewardPopup : EventPopup
{
    private const float closeDelaySeconds = 2;

    protected Label titleText = null!, flagText = null!;

    private Label yourRewardText = null!, otherRewardText = null!;
    private SmallReward smallReward = null!;
    private BtnText claimBtn = null!;
    private Node trophy = null!;

    public event Action? onClaimed;

    /// <summary>Ends the event. It is saved together with the reward, so that quitting can never pay twice.</summary>
    public Command? finishCommand { get; set; }

    /// <summary>Pays the reward; null in a preview.</summary>
    protected abstract Command? rewardCommand { get; }

    protected abstract Node BuildTrophy();

    protected sealed override Node Build() => Ui.Stack(
        Make<Confetti>(),
        Ui.Dialog(560, titleText = Ui.Ribbon(),
            Ui.Stack(
                Flourish.Rays(320),
                trophy = BuildTrophy(),
                Flourish.Twinkles((-130, -60), (136, -20), (-104, 64))).Tall(220),
            flagText = Ui.Heading(),
            Ui.RewardStrip(
                yourRewardText = Ui.Text(),
                smallReward = Make<SmallReward>(),
                otherRewardText = Ui.Heading().Hidden()),
            claimBtn = Ui.Button(ButtonStyle.Go)));

    protected void InitReward(App app, Reward reward)
    {
        yourRewardText.Text = TextId.universal_yourReward.GetText();
        claimBtn.text = TextId.universal_button_claim.GetText();
        claimBtn.onClick = () => OnClaim(app);
        if (reward is ItemReward { itemId: ItemId.coin })
        {
            smallReward.Init(app, reward);
        }
        else
        {
            // The reward line knows only coins.
            smallReward.Node.Active = false;
            otherRewardText.Node.Active = true;
            otherRewardText.Text = $"{reward.ValueShortNlsString()}<sprite=\"{(reward is ItemReward ? "gift" : "heart")}\">";
        }
    }

    protected override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        Sounds.PlayFireworks();
        trophy.PopIn(delay: 0.2f, duration: 0.5f).OnStart(() => trophy.Burst(170, 14));
    }

    private void OnClaim(App app)
    {
        claimBtn.Interactable = false;
        if (smallReward.Node.Active)
        {
            smallReward.EnqueueFlyingAnimData(0);
        }

        app.commands.ExecuteAllOrFail([.. new[] { rewardCommand, finishCommand }.OfType<Command>()]);
        onClaimed?.Invoke();
        CloseAfter(closeDelaySeconds);
    }
}
