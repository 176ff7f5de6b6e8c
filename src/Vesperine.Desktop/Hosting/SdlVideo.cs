using SDL;
using static SDL.SDL3;

namespace Vesperine.Desktop;

/// <summary>The connection to the display, which must outlive every window.</summary>
public sealed class SdlVideo : IDisposable
{
    public SdlVideo()
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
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
}
