using SDL;
using SkiaSharp;
using Vesperine.Engine;
using static SDL.SDL3;

namespace Vesperine.Desktop;

/// <summary>Runs a stage in a resizable window, with sound. An <see cref="SdlVideo"/> must be open.</summary>
public sealed unsafe class WindowHost : IHost, IDisposable
{
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
    private const int LeastWidth = 480, LeastHeight = 270, IconSide = 128;
    private const float PlainDpi = 96;

    private readonly SDL_Window* window;
    private readonly IPresenter presenter;
    private readonly SdlInput input;
    private readonly SdlAudio audio;
    private readonly Action<SKCanvas> draw;
    private SKSizeI pixelSize;
    private volatile bool quitRequested;
    private bool hasFocus = true;

    public WindowHost(string title, int width, int height, StageOptions options)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlPresenter.StencilBits);
        window = SDL_CreateWindow(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null && GlPresenter.TryCreate(window) is { } accelerated)
        {
            presenter = accelerated;
        }
        else
        {
            EngineLog.Info($"Drawing without OpenGL: {SDL_GetError()}");
            SDL_DestroyWindow(window);
            window = SDL_CreateWindow(title, width, height, Flags);
            presenter = window is not null
                ? new RasterPresenter(window)
                : throw new StartException($"Cannot open a window: {SDL_GetError()}");
        }

        SDL_SetWindowMinimumSize(window, Math.Min(width, LeastWidth), Math.Min(height, LeastHeight));
        Stage = new Stage(this, options);
        draw = Stage.Draw;
        input = new SdlInput(window, Stage.Input);
        audio = new SdlAudio(Stage.Mixer);
        FollowSize();
    }

    public Stage Stage { get; }

    public string Clipboard { get => SDL_GetClipboardText() ?? ""; set => SDL_SetClipboardText(value); }

    public bool FullScreen { get => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN); set => SDL_SetWindowFullscreen(window, value); }

    public bool OpenUrl(string url) => SDL_OpenURL(url);

    /// <summary>Ends <see cref="Run"/> after this frame. Safe from any thread.</summary>
    public void Quit() => quitRequested = true;

    public void SetIcon(Sprite icon)
    {
        using var picture = Texture.Render(IconSide, IconSide, canvas => icon.Draw(canvas, new Rect(0, 0, IconSide, IconSide)));
        using var pixels = picture.Image.PeekPixels();
        var surface = RasterPresenter.Share(pixels);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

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

    public void RunFrame()
    {
        PumpEvents();
        FollowSize();
        Stage.Step();
        input.AfterFrame();
        if (!Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED))
        {
            presenter.Present(pixelSize, draw);
        }
    }

    public void Dispose()
    {
        audio.Dispose();
        Stage.Dispose();
        input.Dispose();
        presenter.Dispose();
        SDL_DestroyWindow(window);
    }

    private bool Has(SDL_WindowFlags flags) => (SDL_GetWindowFlags(window) & flags) != 0;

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

    private void FollowSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        pixelSize = new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        Stage.Resize(width, height, PlainDpi * SDL_GetWindowDisplayScale(window));
    }
}
