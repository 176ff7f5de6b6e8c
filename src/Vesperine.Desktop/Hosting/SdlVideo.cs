using SDL;
using static SDL.SDL3;

namespace Vesperine.Desktop;

/// <summary>The connection to the display, which must outlive every window.</summary>
public sealed class SdlVideo : IDisposable
{
    /// <summary>
    /// On X11, SDL reads the mouse through XInput2 unless told otherwise, and under a window manager that path hands the window
    /// a quick click twice: down, up, down, up, within a millisecond. Core X events give each press once. The game loses by it
    /// only what it doesn't use: a touchpad scrolls in whole notches, a touch screen acts as a mouse of one finger, and a pen as
    /// a mouse.
    /// </summary>
    private static ReadOnlySpan<byte> XInput2 => "SDL_VIDEO_X11_XINPUT2"u8;

    public SdlVideo()
    {
        SDL_SetHint(XInput2, "0"u8);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);

        // In an X session without Wayland SDL would try Wayland first, and its library would say on the terminal that there is
        // none. A driver named in the environment still comes first.
        if (OperatingSystem.IsLinux() && IsSet("DISPLAY") && !IsSet("WAYLAND_DISPLAY"))
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland"u8);
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartException($"Cannot open a window: {SDL_GetError()}");
        }

        // Without a display SDL falls back on a driver that shows nothing.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_Quit();
            throw new StartException("Cannot open a window: there is no display.");
        }
    }

    public void Dispose() => SDL_Quit();

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}
