/*
 * Turns the music off, opens a GameplayScreen for the given session and destroys it on exit. The
 * screen itself is handed the callback that hides the loading screen.
 */
using Vesperine.Play;
using Vesperine.Screens;

namespace Vesperine.AppCore;

/// <summary>Plays one session.</summary>
public sealed class GameplayState(App app, PlaySessionInfo level) : BaseState(app)
{
    private GameplayScreen? screen;

    protected override void OnEnter()
    {
        Sounds.SwitchMusic(Sounds.MusicTheme.none);
        screen = UIOverlay.Create<GameplayScreen>();
        screen.Init(app, level, LoadingScreen.Hide);
    }

    protected override void OnExit() => screen?.Node.Destroy();
}
