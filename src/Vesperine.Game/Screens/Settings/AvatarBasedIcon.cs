/*
 * Wraps an avatar and any overlays in one button, whose taps it passes on to onClick; a subclass
 * gets all this by returning Icon from its Build.
 */
using Vesperine.Commerce;

namespace Vesperine.Screens;

/// <summary>An avatar that can be tapped.</summary>
public abstract class AvatarBasedIcon : Component
{
    private Btn selfBtn = null!;

    public event Action? onClick;

    protected Avatar avatar { get; private set; } = null!;

    protected Node Icon(float size, params Node?[] overlays)
    {
        avatar = Avatar.Create(size);
        selfBtn = Ui.Tappable(Ui.Stack([avatar, .. overlays]));
        selfBtn.onClick += () => onClick?.Invoke();
        return selfBtn;
    }
}
