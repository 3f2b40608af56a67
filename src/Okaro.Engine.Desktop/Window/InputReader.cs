/*
 * Translates window events one at a time and posts the results to Input, with positions in logical
 * screen coordinates. Read handles a single event: Translate picks the case, and an event without
 * a meaning for the game comes out as null and is dropped. EndFrame works the other way and
 * belongs after the frame's logic, since it compares what Input now asks for with what the system
 * was last told. The finger table and the clipboard copy live on between calls, so the touches of
 * a window must go through one reader.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Okaro.Engine.Desktop;

/// <summary>Turns the window's events into the engine's. Polled state would miss a click shorter than a frame.</summary>
internal sealed unsafe class InputReader
{
    private static readonly Dictionary<SDL_Keycode, Key> Keys = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_G] = Key.G,
    };

    // Under a Persian layout the library still reports these keys by their Latin letters.
    private static readonly Dictionary<SDL_Keycode, Key> Shortcuts = new()
    {
        [SDL_Keycode.SDLK_A] = Key.SelectAll,
        [SDL_Keycode.SDLK_C] = Key.Copy,
        [SDL_Keycode.SDLK_X] = Key.Cut,
        [SDL_Keycode.SDLK_V] = Key.Paste,
    };

    private readonly GlWindow window;
    /// <summary>
    /// The index is the game's number for a finger, and null marks a free slot.
    /// </summary>
    private readonly List<SDL_FingerID?> fingers = [];
    /// <summary>
    /// The text last exchanged with the system, in either direction. When Input.Clipboard differs
    /// from it, the game has copied something new.
    /// </summary>
    private string clipboard = "";
    private bool takesText;

    public InputReader(GlWindow window)
    {
        this.window = window;
        // Lets the click that brings the window to the front also count as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
    }

    public void Read(in SDL_Event next)
    {
        if (Translate(next) is { } input)
            Input.Post(input);
    }

    /// <summary>Passes on what the frame asked of the system: text input, and the clipboard.</summary>
    public void EndFrame()
    {
        if (Input.WantsText != takesText)
        {
            takesText = Input.WantsText;
            _ = takesText ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }
        if (Input.Clipboard != clipboard)
            SDL_SetClipboardText(clipboard = Input.Clipboard);
    }

    /// <summary>
    /// Null for other buttons makes the guards in Translate fail, so such a click falls through to
    /// the last case.
    /// </summary>
    private static MouseButton? ButtonOf(SDL_MouseButtonEvent click) =>
        click.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
            SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
            SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
            _ => null,
        };

    private InputEvent? Translate(in SDL_Event next) =>
        next.Type switch
        {
            SDL_EVENT_MOUSE_MOTION => InputEvent.Move(ToLogical(next.motion.x, next.motion.y)),
            SDL_EVENT_MOUSE_BUTTON_DOWN when ButtonOf(next.button) is { } button => InputEvent.Press(
                button,
                ToLogical(next.button.x, next.button.y)
            ),
            SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(next.button) is { } button => InputEvent.Release(
                button,
                ToLogical(next.button.x, next.button.y)
            ),
            SDL_EVENT_MOUSE_WHEEL => InputEvent.Wheel(new Vector2(next.wheel.x, next.wheel.y)),
            SDL_EVENT_TEXT_INPUT => InputEvent.Typed(next.text.GetText() ?? ""),
            SDL_EVENT_KEY_DOWN => Keystroke(next.key),
            SDL_EVENT_FINGER_DOWN => Finger(InputEventKind.FingerDown, next.tfinger),
            SDL_EVENT_FINGER_MOTION => Finger(InputEventKind.FingerMove, next.tfinger),
            SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => Finger(InputEventKind.FingerUp, next.tfinger),
            _ => null,
        };

    private InputEvent? Keystroke(SDL_KeyboardEvent stroke)
    {
        bool isShortcut = (stroke.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        // Keys apply whatever modifiers are held, while a letter such as C counts only with Ctrl
        // or GUI down. Otherwise the letter gives null here and arrives as a text event.
        if (!Keys.TryGetValue(stroke.key, out var key) && !(isShortcut && Shortcuts.TryGetValue(stroke.key, out key)))
            return null;

        // Filled before Read posts the key, so the text is there when the game handles the paste.
        // Setting both copies keeps EndFrame from writing the same text back.
        if (key == Key.Paste)
            Input.Clipboard = clipboard = SDL_GetClipboardText() ?? "";
        return InputEvent.KeyHit(key);
    }

    /// <summary>The game numbers fingers from 0, giving each new one the lowest free number.</summary>
    private InputEvent? Finger(InputEventKind kind, SDL_TouchFingerEvent touch)
    {
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
            return null;

        // Keeps a slot free, so the search for null below succeeds for a new finger. With 0 and 1
        // down and 0 lifted, the next touch becomes 0 again.
        if (!fingers.Contains(null))
            fingers.Add(null);
        int number = fingers.IndexOf(kind == InputEventKind.FingerDown ? null : touch.fingerID);
        // A move or lift of a finger that holds no slot is ignored.
        if (number < 0)
            return null;

        fingers[number] = kind == InputEventKind.FingerUp ? null : touch.fingerID;
        var (width, height) = window.PixelSize;
        // Touches come as fractions from the top left, but the area counts pixels from the bottom:
        // 0.25 down a height of 800 becomes 600.
        return new InputEvent(kind, window.GameArea.ToLogical(touch.x * width, (1 - touch.y) * height), number);
    }

    /// <summary>
    /// Mouse positions come in window units from the top. At density 2 and 1200 pixels of height, a
    /// y of 100 becomes 1200 - 200 = 1000 from the bottom.
    /// </summary>
    private Vector2 ToLogical(float x, float y)
    {
        float density = SDL_GetWindowPixelDensity(window.Handle);
        return window.GameArea.ToLogical(x * density, window.PixelSize.Height - y * density);
    }
}
