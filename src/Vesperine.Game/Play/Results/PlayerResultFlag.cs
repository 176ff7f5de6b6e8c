/*
 * Holds one player's banner and builds the tweens that RoundResultsView strings together. SetData
 * comes first, since the animations read the score and the resting height that follow from it.
 * SetFoldedAndHideScores then sets the starting pose for UnfoldAnim and ScoresAnim, which run side
 * by side. FoldAndDropAnim is for a loser and ends by hiding the banner.
 */
using Vesperine.Commerce;

namespace Vesperine.Play;

/// <summary>A player's banner in the round results. It unfolds to show the score, and a loser's folds away again.</summary>
[UsePrefab("Screens/Gameplay/Results/PlayerResultFlag")]
public sealed class PlayerResultFlag : Component
{
    public const float width = 190;

    private const float fullFoldedHeight = 75, foldedHeight = 220, unfoldedHeight = 300, unfoldedHeightOwn = 330;
    private const float avaAppearAlphaTime = 0.08f, avaAppearMoveTopTime = 0.08f, avaAppearMoveBotTime = 0.07f;
    private const float flagDelay = 0.12f, flagAppearTime = 0.13f, flagDisappearTime = 0.13f;
    private const float avaDisappearMoveTopTime = 0.13f, avaDisappearMoveBotTime = 0.17f, avaDisappearTime = 0.12f;
    private const float avaAppearMoveTopDelta = 19, avaDisappearMoveTopDelta = 44, avaDisappearMoveBotDelta = 30;
    private const float avaRestY = 62, ownAvaRaise = 10, ownAvaScale = 1.1f;

    private Avatar avatar = null!;
    private Node avaRect = null!, wreath = null!;
    private Image flag = null!, coin = null!;
    private Label nameTxt = null!, totalScoreTxt = null!;
    private int score;
    private bool isMe;

    /// <summary>
    /// The local player's larger avatar rests at 52 instead of 62; the avatar's moves are offsets
    /// from this height.
    /// </summary>
    private float avaY => isMe ? avaRestY - ownAvaRaise : avaRestY;

    public void SetData(SessionRoundPlayerScores prs, AvatarCache avatarCache)
    {
        isMe = prs.playerInfo.isMe;
        score = prs.totalRoundScore;
        avatar.SetData(avatarCache, prs.playerInfo);
        avatar.SetBorder(isMe ? Avatar.BorderType.Gold : Avatar.BorderType.Common);
        // Also undoes an earlier FoldAndDropAnim, which leaves the avatar 30 below its resting
        // place.
        avaRect.Scaled(isMe ? ownAvaScale : 1).CenteredAt(Anchor.Top, 0, avaY);
        wreath.Active = isMe;
        flag.Sprite = (isMe ? Art.Play.flag_own : Art.Play.flag).Load();
        nameTxt.Text = prs.playerInfo.name ?? "";
        totalScoreTxt.Text = $"{score}";
    }

    public void SetFoldedAndHideScores()
    {
        flag.Tall(foldedHeight);
        // Made clear rather than inactive, because ClothAnim fades both colours back to white.
        flag.Color = coin.Color = Color.Clear;
        avaRect.Faded(0);
        ShowTexts(false);
    }

    /// <summary>
    /// The avatar overshoots by 19 until 0.08 and settles by 0.15, while the cloth opens from 0.12
    /// to 0.25, to a height of 330 for the local player and 300 for others.
    /// </summary>
    public Tween UnfoldAnim() => TweenKeeper.Sequence(this)
        .Insert(0, avaRect.FadeTo(1, avaAppearAlphaTime))
        .Insert(0, avaRect.MoveYTo(avaY - avaAppearMoveTopDelta, avaAppearMoveTopTime))
        .Insert(avaAppearMoveTopTime, avaRect.MoveYTo(avaY, avaAppearMoveBotTime))
        .InsertCallback(flagDelay, () => ShowTexts(true))
        .Insert(flagDelay, ClothAnim(isMe ? unfoldedHeightOwn : unfoldedHeight, Color.White, flagAppearTime));

    /// <summary>Starts the count a moment in; the count itself runs on the clock, whatever the sequence's speed.</summary>
    public Tween ScoresAnim(float scoreAnimDuration)
    {
        // Runs as the sequence is built, not when it plays: it wipes the score that SetData wrote,
        // so the result can't be seen before the count starts.
        totalScoreTxt.Text = "";
        return TweenKeeper.Sequence(this).InsertCallback(0.1f, () =>
        {
            totalScoreTxt.Node.Active = true;
            DOAnimUtils.AnimateTextDigits(totalScoreTxt, 0, score, scoreAnimDuration);
        });
    }

    public Tween FoldAndDropAnim()
    {
        // Comes to 0.26: the cloth folds until 0.13, the avatar rises by 44 until 0.26, then falls
        // until 0.43 and has faded out by 0.38.
        const float dropsAt = flagDisappearTime + avaDisappearMoveTopTime;
        return TweenKeeper.Sequence(this)
            .InsertCallback(0, () => ShowTexts(false))
            .Insert(0, ClothAnim(fullFoldedHeight, Color.Clear, flagDisappearTime))
            .Insert(flagDisappearTime, avaRect.MoveYTo(avaY - avaDisappearMoveTopDelta, avaDisappearMoveTopTime))
            .Insert(dropsAt, avaRect.MoveYTo(avaY + avaDisappearMoveBotDelta, avaDisappearMoveBotTime))
            .Insert(dropsAt, avaRect.FadeTo(0, avaDisappearTime))
            .OnComplete(() => this.Hidden());
    }

    protected override Node Build()
    {
        flag = Ui.Sprite(Art.Play.flag).Sized(width, unfoldedHeight).At(Anchor.Top);
        // Sliced so that the cloth's borders keep their shape while ClothAnim changes its height.
        flag.Slices = new Insets(32, 22, 32, 56);
        return Ui.Stack(
            flag,
            avaRect = Ui.Stack(wreath = PlayUi.Wreath(span: 122, height: 124).Offset(0, 10), avatar = Avatar.Create(112)),
            nameTxt = Ui.Outlined(size: 25).AsName().Sized(width - 44, 36).CenteredAt(Anchor.Top, 0, 150),
            coin = Ui.Sprite(Art.Play.points, 50).CenteredAt(Anchor.Top, -40, 206),
            totalScoreTxt = Ui.Outlined(size: 42).Sized(80, 56).CenteredAt(Anchor.Top, 26, 202)).Sized(width, unfoldedHeightOwn);
    }

    /// <summary>
    /// The height and both colours change together; the texts aren't part of it, so the callers
    /// switch them through ShowTexts.
    /// </summary>
    private Sequence ClothAnim(float height, Color color, float seconds) => Tween.Sequence(this)
        .Append(Tween.To(this, () => flag.Node.Size.Y, value => flag.Tall(value), height, seconds))
        .Join(flag.ColorTo(color, seconds))
        .Join(coin.ColorTo(color, seconds));

    private void ShowTexts(bool show) => nameTxt.Node.Active = totalScoreTxt.Node.Active = show;
}
