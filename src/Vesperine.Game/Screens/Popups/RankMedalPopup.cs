/*
 * Shows the medal for the rank after the current one and pays for it on claim. MaybeOpenPopup
 * checks IsDue and creates the popup; Init works out the rank and coins from the player's
 * progress, which stays as it was until OnClaim executes the command. Both ways out go through
 * HidePopup, which also removes the confetti.
 */
using System.Globalization;
using Vesperine.AppCore;

namespace Vesperine.Screens;

/// <summary>Presents the medal of the next rank. Claiming it raises the rank and pays its coins.</summary>
[UsePrefab("Popup/RankMedalPopup")]
public sealed class RankMedalPopup : WrappedPopup
{
    private const float popupKeepDuration = 2;

    private Label titleText = null!, flagText = null!, rankText = null!, yourRewardText = null!;
    private Image medal = null!;
    private SmallReward smallReward = null!;
    private BtnText claimBtn = null!;
    private Confetti confetti = null!;
    private App app = null!;
    /// <summary>
    /// Set in Init and used again on claim, so the amount shown is the amount passed to the
    /// command.
    /// </summary>
    private int coinsReward;

    /// <summary>
    /// Reaching the threshold exactly is enough: if rank 4 needed 300, a player of rank 3 with a
    /// score of 300 would be due. RankPane asks the same question before its animation.
    /// </summary>
    public static bool IsDue(PlayerProgress progress) => progress.score >= Constants.RankToScore(progress.rank + 1);

    public static RankMedalPopup? MaybeOpenPopup(App app) =>
        IsDue(app.player.progress) ? PopupWrapper.Create<RankMedalPopup>().Init(app, allowClose: false) : null;

    public RankMedalPopup Init(App app, bool allowClose)
    {
        this.app = app;
        var rank = app.player.progress.rank + 1;
        coinsReward = Constants.CoinsOnRank(rank);
        // Only the veil offers a way round the claim, and MaybeOpenPopup doesn't allow it.
        if (allowClose)
        {
            wrapper.blackVeil.onClick += HidePopup;
        }

        // Ranks up to 5 get bronze, 6 to 15 silver, and 16 onwards gold.
        medal.Sprite = (rank switch { < 6 => Art.Medals.bronze, < 16 => Art.Medals.silver, _ => Art.Medals.gold }).Load();
        titleText.Text = TextId.rankMedal_title.GetText();
        flagText.Text = TextId.rankMedal_flag.GetText(rank);
        rankText.Text = rank.ToString(CultureInfo.InvariantCulture);
        yourRewardText.Text = TextId.universal_yourReward.GetText();
        claimBtn.text = TextId.universal_button_claim.GetText();
        smallReward.Init(app, ItemReward.Coins(coinsReward));
        claimBtn.onClick += OnClaim;
        Initialized();
        return this;
    }

    protected override Node Build()
    {
        medal = Ui.Sprite().Sized(230).Holding(rankText = Ui.Outlined(size: 58).Sized(88, 76).Offset(0, -8));
        var dialog = Ui.Dialog(width: 560, titleText = Ui.Ribbon(),
            Ui.Stack(Flourish.Rays(300).Offset(0, -8), medal).Tall(220),
            flagText = Ui.Heading(),
            Ui.RewardStrip(yourRewardText = Ui.Text(), smallReward = Make<SmallReward>()),
            claimBtn = Ui.Button(ButtonStyle.Go));
        return Ui.Stack(confetti = Make(new Confetti { Endless = true }), dialog);
    }

    protected override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        Sounds.PlayFireworks();
        medal.PopIn(delay: 0.2f, duration: 0.5f);
    }

    private void OnClaim()
    {
        // The popup stays for two more seconds, in which a second press must not claim again.
        claimBtn.Interactable = false;
        smallReward.EnqueueFlyingAnimData(0);
        app.commands.ExecuteOrFail(new RankMedalCommand(coinsReward));
        After(popupKeepDuration, HidePopup);
    }

    private void HidePopup()
    {
        // The confetti is endless, so it is hidden explicitly as the popup starts to close.
        confetti.Hidden();
        HideAndClose();
    }
}
