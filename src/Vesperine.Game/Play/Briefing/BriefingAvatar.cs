using Vesperine.Commerce;

namespace Vesperine.Play;

/// <summary>A player's place in a tournament tree. While the player is still being looked for, it shows a spinner.</summary>
public abstract class BriefingAvatar : Component
{
    /// <summary>The picture of a place that nobody has taken yet.</summary>
    public static readonly Art socket = Art.Play.socket;

    private const float revealSeconds = 0.3f;

    private Avatar avatar = null!;
    private Label label = null!;
    private Node loadingIcon = null!;

    public PlayerInfo? playerInfo { get; private set; }

    public void SetData(AvatarCache avatarCache, PlayerInfo player)
    {
        playerInfo = player;
        label.Text = player.name ?? "";
        avatar.SetData(avatarCache, player);
        avatar.SetBorder(player.isMe ? Avatar.BorderType.Gold : Avatar.BorderType.Bronze);
    }

    public void SetLoading(bool loading)
    {
        if (loading == loadingIcon.Active)
        {
            return;
        }

        loadingIcon.Active = loading;
        avatar.Faded(0);
        label.Faded(0);
        if (!loading)
        {
            TweenKeeper.Sequence(this)
                .Append(avatar.FadeTo(1, revealSeconds))
                .Join(label.FadeTo(1, revealSeconds))
                .Join(avatar.Scaled(1.25f).ScaleTo(1, revealSeconds).SetEase(Ease.OutBack));
        }
    }

    /// <summary>The portrait with the name under it; as large as the portrait.</summary>
    protected Node BuildPortrait(float side, float nameSize) => Ui.Stack(
        Ui.Sprite(socket).Fill(3),
        avatar = Avatar.Create(side),
        loadingIcon = Ui.Sprite(Art.Play.spinner, side * 0.5f).Spinning(period: 1.2f).Hidden(),
        Ui.Column(0, label = Ui.Pill(size: nameSize).AsName()).Wide(side + 64).At(Anchor.Bottom, 0, -4).Pivoted(Anchor.Top))
        .Sized(side);
}
