/*
 * Shows a built-in avatar picked by number, or the avatar of a given player, and marks it as
 * chosen on request. The numbered SetData turns its number into a PlayerInfo and hands that to the
 * other overload.
 */
using Vesperine.Commerce;

namespace Vesperine.Screens;

/// <summary>An avatar on the profile page; the chosen one has a golden frame and a tick.</summary>
[UsePrefab("Components/AvatarInProfile")]
public sealed class AvatarInProfile : AvatarBasedIcon
{
    private Node chosenIcon = null!;

    /// <summary>
    /// Set by the numbered overload alone, so an icon filled from a PlayerInfo keeps 0.
    /// </summary>
    public int avatarEmbedded { get; private set; }

    public void SetData(AvatarCache avatarCache, int avatarEmbedded)
    {
        this.avatarEmbedded = avatarEmbedded;
        SetData(avatarCache, PlayerInfoManager.PlayerInfoForProfile(avatarEmbedded));
    }

    public void SetData(AvatarCache avatarCache, PlayerInfo pi) => avatar.SetData(avatarCache, pi);

    public void Select(bool select)
    {
        avatar.SetBorder(select ? Avatar.BorderType.Gold : Avatar.BorderType.Common);
        chosenIcon.Active = select;
    }

    protected override Node Build() =>
        Icon(116, chosenIcon = Ui.Tick().CenteredAt(Anchor.BottomRight, -10, -10).Hidden());
}
