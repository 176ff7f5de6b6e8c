using SDL;
using SkiaSharp;
using Vesperine.Engine;
using static SDL.SDL3;

namespace Vesperine.Desktop;

/// <summary>Runs a stage in a window, with input and sound. An <see cref="SdlVideo"/> must be open.</summary>
public sealed unsafe class WindowHost : IHost, IDisposable
{
    private readonly SdlWindow window;
    private readonly SdlInput input;
    private readonly SdlAudio audio;
    private readonly Action<SKCanvas, IAtlasPages?> draw;
    private volatile bool quitRequested;
    private bool hasFocus = true;
    private Sprite? pendingIcon;

    public WindowHost(string title, int width, int height, StageOptions options)
    {
        window = new SdlWindow(title, width, height);
        Stage = new Stage(this, options);
        draw = Stage.Draw;
        input = new SdlInput(window.Handle, Stage.Input);
        audio = new SdlAudio(Stage.Mixer);
        FollowSize();
    }

    public event Action? FrameShown;

    public Stage Stage { get; }

    public string Clipboard { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }

    public bool FullScreen { get => window.FullScreen; set => window.FullScreen = value; }

    /// <summary>Hands the address to the system's browser or mail program.</summary>
    public bool OpenUrl(string url)
    {
        if (SDL_OpenURL(url))
        {
            return true;
        }

        EngineLog.Warn($"Nothing opened the address: {SDL_GetError()}");
        return false;
    }

    /// <summary>Ends <see cref="Run"/> after this frame. Safe from any thread.</summary>
    public void Quit() => quitRequested = true;

    public void ReclaimMemory()
    {
        window.ReleaseCaches();
        ProcessMemory.Reclaim();
    }

    /// <summary>Drawing an icon takes some frames' time, so it waits until a frame has been shown.</summary>
    public void SetIcon(Sprite icon) => pendingIcon = icon;

    /// <summary>Runs frames at the stage's rate, asleep in between, until the game or the player quits.</summary>
    public void Run()
    {
        var due = SDL_GetTicksNS();
        while (!quitRequested)
        {
            RunFrame();

            // After a slow frame the schedule starts afresh instead of hurrying to catch up.
            var now = SDL_GetTicksNS();
            due = Math.Max(now, due + 1_000_000_000 / (ulong)Math.Max(1, Stage.TargetFrameRate));
            SDL_DelayNS(due - now);
        }

        // Leaving counts as a pause, which is the game's cue to store what it holds.
        SetFocus(false);
        Stage.Step();
    }

    public void Dispose()
    {
        audio.Dispose();
        Stage.Dispose();
        input.Dispose();
        window.Dispose();
    }

    private void RunFrame()
    {
        PumpEvents();
        FollowSize();
        Stage.Step();
        input.AfterFrame();
        window.Present(draw);
        FrameShown?.Invoke();
        if (pendingIcon is { } icon)
        {
            pendingIcon = null;
            window.SetIcon(icon);
        }
    }

    private void PumpEvents()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                    Quit();
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    SetFocus(e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_F11 && !e.key.repeat:
                    FullScreen = !FullScreen;
                    break;
                default:
                    input.Handle(e);
                    break;
            }
        }
    }

    private void SetFocus(bool focused)
    {
        if (hasFocus != focused)
        {
            hasFocus = focused;
            Stage.SetFocus(focused);
        }
    }

    private void FollowSize() => Stage.Resize(window.PixelSize.Width, window.PixelSize.Height, window.Dpi);
}
