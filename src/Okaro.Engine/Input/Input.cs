namespace Okaro.Engine;

/// <summary>The mouse, fingers and keyboard as this frame sees them.</summary>
public static partial class Input
{
    private static readonly Queue<InputEvent> Waiting = [];
    private static readonly List<InputEvent> Keystrokes = [];
    private static int held;
    private static int heldBefore;

    static Input() => ProcessState.OnReset(Reset);

    public static Vector2 MousePosition { get; private set; }

    /// <summary>Notches turned in this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>This frame's text and key events, in the order they were typed.</summary>
    public static ListView<InputEvent> Typing => new(Keystrokes);

    /// <summary>Set while a field takes text, so that the host turns the system's text input on.</summary>
    public static bool WantsText { get; set; }

    /// <summary>The host keeps this in step with the system's clipboard around copy and paste keys.</summary>
    public static string Clipboard { get; set; } = "";

    public static bool IsHeld(MouseButton button) => (held & Bit(button)) != 0;

    public static bool WasPressed(MouseButton button) => (held & ~heldBefore & Bit(button)) != 0;

    public static bool WasReleased(MouseButton button) => (heldBefore & ~held & Bit(button)) != 0;

    public static bool WasHit(Key key) => Keystrokes.Contains(InputEvent.KeyHit(key));

    public static void Post(InputEvent input) => Waiting.Enqueue(input);

    // A frame takes events only up to the next press or release, so that the quickest click is still seen as a
    // press in one frame and a release in the next, each at its own position.
    internal static void BeginFrame()
    {
        heldBefore = held;
        Wheel = Vector2.Zero;
        Keystrokes.Clear();
        AgeTouches();

        bool dragged = false;
        while (Waiting.TryPeek(out var input) && !(dragged && input.Kind == InputEventKind.Release))
        {
            Apply(Waiting.Dequeue());
            dragged |= input.Kind == InputEventKind.Move && held != 0;
            if (
                input.Kind
                is InputEventKind.Press
                    or InputEventKind.Release
                    or InputEventKind.FingerDown
                    or InputEventKind.FingerUp
            )
                return;
        }
    }

    private static void Apply(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.Move:
                MousePosition = input.Position;
                break;
            case InputEventKind.Press:
                MousePosition = input.Position;
                held |= Bit((MouseButton)input.Code);
                break;
            case InputEventKind.Release:
                MousePosition = input.Position;
                held &= ~Bit((MouseButton)input.Code);
                break;
            case InputEventKind.Wheel:
                Wheel += input.Position;
                break;
            case InputEventKind.Text or InputEventKind.Key:
                Keystrokes.Add(input);
                break;
            default:
                ApplyFinger(input);
                break;
        }
    }

    private static int Bit(MouseButton button) => 1 << (int)button;

    private static void Reset()
    {
        Waiting.Clear();
        Keystrokes.Clear();
        Fingers.Clear();
        (held, heldBefore, WantsText, Clipboard) = (0, 0, false, "");
        MousePosition = Wheel = Vector2.Zero;
    }
}
