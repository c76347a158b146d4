/*
 * Empties SDL's event queue and sorts what it finds. ToInput turns mouse, touch, key and text
 * events into InputEvents, which are queued for the engine; what it gives null for goes to Handle,
 * which acts at once on quitting, resizing, pausing and links. Positions change on the way from
 * SDL's, with y downwards, to pixels with y upwards, using the size that Window.ConfigureScreen
 * last gave to Screen. The list of fingers lasts from one Deliver to the next, because a touch
 * spans many events.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Desktop;

/// <summary>Passes what happens to the window on to the engine.</summary>
internal sealed unsafe class WindowEvents(Window window)
{
    // A finger's id is its place here, so ids are small and never the mouse's.
    private readonly List<SDL_FingerID?> fingers = [];

    /// <summary>
    /// Must be called on the thread that started SDL's video, as SDL requires for polling.
    /// </summary>
    public void Deliver()
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
        {
            if (ToInput(happening) is { } input)
                Input.Enqueue(input);
            else
                Handle(happening);
        }
    }

    /// <summary>
    /// Keys outside this list give None, and ToInput then makes no key event of them. Typed letters
    /// still arrive, as text input events.
    /// </summary>
    private static Key ToKey(SDL_Keycode code) => (uint)code switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_V => Key.V,
        SDLK_X => Key.X,
        _ => Key.None,
    };

    private static KeyModifiers ToModifiers(SDL_Keymod held)
    {
        // Some systems report AltGr, which types letters, as Control with Alt.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        // Each mask covers the left and the right key. Control with Alt and Shift therefore gives
        // Shift alone, and Control with Shift gives both.
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
            | ((held & command) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0 ? KeyModifiers.Command : 0);
    }

    /// <summary>
    /// A touch changes the list of fingers, so each event may pass through here only once. Touches
    /// do not come a second time as mouse events, because Window turns that off with a hint.
    /// </summary>
    private InputEvent? ToInput(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_MOUSE_MOTION => InputEvent.PointerMove(Input.MouseId, ToPixels(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT =>
            InputEvent.PointerDown(Input.MouseId, ToPixels(e.button.x, e.button.y), OfClick(e.button)),
        SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT =>
            InputEvent.PointerUp(Input.MouseId, ToPixels(e.button.x, e.button.y), OfClick(e.button)),
        SDL_EVENT_MOUSE_WHEEL => InputEvent.Wheel(new Vector2(e.wheel.x, e.wheel.y)),
        SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED =>
            ToTouch(e.tfinger),
        SDL_EVENT_KEY_DOWN when ToKey(e.key.key) is not Key.None and var key =>
            InputEvent.KeyDown(key, ToModifiers(e.key.mod), e.key.repeat),
        SDL_EVENT_KEY_UP when ToKey(e.key.key) is not Key.None and var key => InputEvent.KeyUp(key),
        SDL_EVENT_TEXT_INPUT when e.text.GetText() is { } text => InputEvent.Text(text),
        SDL_EVENT_WINDOW_FOCUS_LOST => InputEvent.FocusLost(),
        _ => null,
    };

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                // Later events in the same queue are converted with Screen's size, so it is
                // updated here and not after the loop.
                window.ConfigureScreen();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_HIDDEN:
                EngineLoop.SetPaused(true);
                break;
            // A minimised window may come back maximised, so that ends the pause too.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_SHOWN:
                EngineLoop.SetPaused(false);
                break;
            // This is how macOS hands a link to a program that is running.
            case SDL_EVENT_DROP_FILE when e.drop.GetData() is { } link && DesktopHost.IsDeepLink(link):
                Application.ActivateDeepLink(link);
                break;
        }
    }

    // A mouse reports how many clicks a press completes, and nothing of pressure, size or angle.
    private static TouchReading OfClick(in SDL_MouseButtonEvent click) =>
        TouchReading.Unreported with { TapCount = Math.Max(1, (int)click.clicks), Type = TouchType.Indirect };

    // A finger reports its pressure, from 0 to 1, and the kind of its device; SDL tells nothing of size, angles or taps.
    private static TouchReading OfFinger(in SDL_TouchFingerEvent touch) => TouchReading.Unreported with
    {
        Pressure = touch.pressure,
        Type = touch.touchID == SDL_PEN_TOUCHID ? TouchType.Stylus
            : SDL_GetTouchDeviceType(touch.touchID) is SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_ABSOLUTE
                or SDL_TouchDeviceType.SDL_TOUCH_DEVICE_INDIRECT_RELATIVE ? TouchType.Indirect
            : TouchType.Direct,
    };

    /// <summary>
    /// Fingers 71 and 72 get ids 0 and 1. When 71 lifts, place 0 becomes null and the next finger
    /// takes it, while 72 keeps 1. The list grows only when no place is free, so it is as long as
    /// the most fingers that were down at once.
    /// </summary>
    private InputEvent ToTouch(in SDL_TouchFingerEvent touch)
    {
        if (!fingers.Contains(touch.fingerID) && !fingers.Contains(null))
            fingers.Add(null);
        // Found before the place is freed below, so that the event for lifting still carries the
        // finger's own id.
        var id = fingers.IndexOf(fingers.Contains(touch.fingerID) ? touch.fingerID : null);
        fingers[id] = touch.type is SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION ? touch.fingerID : null;

        // SDL gives touches as fractions of the window from its top left: y = 0.25 on a screen 800
        // high becomes 600.
        var (position, reading) = (new Vector2(touch.x, 1 - touch.y) * Screen.Size, OfFinger(touch));
        return touch.type switch
        {
            SDL_EVENT_FINGER_DOWN => InputEvent.PointerDown(id, position, reading),
            SDL_EVENT_FINGER_MOTION => InputEvent.PointerMove(id, position, reading),
            SDL_EVENT_FINGER_UP => InputEvent.PointerUp(id, position, reading),
            _ => InputEvent.PointerCancel(id, position, reading),
        };
    }

    private Vector2 ToPixels(float x, float y)
    {
        // The mouse is reported in window points, which are larger than pixels on a dense display.
        // With density 2 and height 800, the point (10, 20) becomes (20, 40) and then (20, 759);
        // the 1 taken off makes the lowest row 0.
        var pixels = new Vector2(x, y) * SDL_GetWindowPixelDensity(window.Handle);
        return new Vector2(pixels.X, Screen.Height - 1 - pixels.Y);
    }
}
