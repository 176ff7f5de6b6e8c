/*
 * Passes SDL's events to an input router and the router's wishes back to SDL. Handle takes one
 * event at a time, converts its position, finger, button or key with the private helpers, and
 * ignores whatever has no counterpart in the game. AfterFrame goes the other way: it compares what
 * the router wants of the cursor and of text input with what SDL was last told, and calls SDL only
 * on a change.
 */
using System.Numerics;
using SDL;
using Vesperine.Engine;
using static SDL.SDL3;

namespace Vesperine.Desktop;

/// <summary>Turns a window's mouse, touch and keyboard events into a stage's input, and keeps the cursor in step.</summary>
internal sealed unsafe class SdlInput(SDL_Window* window, InputRouter input) : IDisposable
{
    /// <summary>
    /// Made along with the instance, so SDL's video must be running by then; Dispose gives it back.
    /// </summary>
    private readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    /// <summary>
    /// What SDL was last told. Both start false, which matches a new window: the default cursor,
    /// and no text input.
    /// </summary>
    private bool showsHand, takesText;

    public void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MouseMove(ToUnits(e.motion.x, e.motion.y));
                break;
            // A button that ButtonOf maps to null fails the guard, and no later case takes it.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(e.button) is { } button:
                input.MouseDown(button, ToUnits(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button) is { } button:
                input.MouseUp(button, ToUnits(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Wheel(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.MouseLeave();
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                input.TouchDown(IdOf(e.tfinger), PlaceOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                input.TouchMove(IdOf(e.tfinger), PlaceOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                input.TouchUp(IdOf(e.tfinger), PlaceOf(e.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key:
                input.KeyDown(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Text(e.text.GetText() ?? "");
                break;
        }
    }

    public void AfterFrame()
    {
        if (showsHand != input.IsOverControl)
        {
            showsHand = input.IsOverControl;
            SDL_SetCursor(showsHand ? hand : SDL_GetDefaultCursor());
        }

        if (takesText != input.WantsText)
        {
            takesText = input.WantsText;
            // SDL sends text events for a window only between these two calls.
            _ = takesText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }
    }

    public void Dispose() => SDL_DestroyCursor(hand);

    /// <summary>
    /// Keeps the low 31 bits of SDL's 64-bit id, so the result is never negative: 0x100000005 gives
    /// 5.
    /// </summary>
    private static int IdOf(in SDL_TouchFingerEvent finger) => (int)((ulong)finger.fingerID & int.MaxValue);

    /// <summary>
    /// SDL gives a finger's place as a fraction of the window, so the display's size alone scales
    /// it: an x of 0.5 is half the width.
    /// </summary>
    private static Vector2 PlaceOf(in SDL_TouchFingerEvent finger) => new Vector2(finger.x, finger.y) * Display.Size;

    private static PointerButton? ButtonOf(in SDL_MouseButtonEvent e) => e.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => PointerButton.Left,
        SDLButton.SDL_BUTTON_MIDDLE => PointerButton.Middle,
        SDLButton.SDL_BUTTON_RIGHT => PointerButton.Right,
        _ => null,
    };

    private static Key? KeyOf(in SDL_KeyboardEvent e)
    {
        // Either Command key on macOS, either Ctrl key elsewhere. Without it C, V and A give null
        // here.
        var isShortcut = (e.mod & (OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)) != 0;
        return e.key switch
        {
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_C when isShortcut => Key.Copy,
            SDL_Keycode.SDLK_V when isShortcut => Key.Paste,
            SDL_Keycode.SDLK_A when isShortcut => Key.SelectAll,
            _ => null,
        };
    }

    /// <summary>
    /// The mouse comes in window coordinates: the density makes them pixels, and the scale makes
    /// those units. With a density of 2 and a scale of 4, 100 becomes 200, then 50.
    /// </summary>
    private Vector2 ToUnits(float x, float y) => new Vector2(x, y) * SDL_GetWindowPixelDensity(window) / Display.PixelScale;
}
