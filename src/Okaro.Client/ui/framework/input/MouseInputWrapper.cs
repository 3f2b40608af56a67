/*
 * Turns mouse buttons and wheel movement into touch states. Update must run once a frame before
 * the queries: it samples the pointer, notes presses, feeds or interrupts the pinch, and advances
 * the button phases only while the pinch is idle. The queries then build their answers from those
 * phases and the last two pointer positions.
 */
namespace Okaro.UI;

/// <summary>The mouse as a touch screen: each button is a finger, and the wheel over the world is a pinch.</summary>
public sealed class MouseInputWrapper : BaseInputWrapper
{
    private const int BUTTON_COUNT = 3;

    // Null for a button that is no touch in this frame.
    private readonly TouchPhase?[] phases = new TouchPhase?[BUTTON_COUNT];

    // A press waits here while the wheel's fingers are being lifted.
    private readonly bool[] newlyPressed = new bool[BUTTON_COUNT];
    private readonly WheelPinch wheel = new();
    private Vector2 lastMousePosition;
    private Vector2 currentMousePosition;

    public override int TouchCount
    {
        get
        {
            var count = wheel.TouchCount;
            foreach (var phase in phases)
                count += phase is null ? 0 : 1;
            return count;
        }
    }

    private Vector2 Delta => currentMousePosition - lastMousePosition;

    public override void Update()
    {
        (lastMousePosition, currentMousePosition) = (currentMousePosition, Input.MousePosition);

        var anyButton = false;
        for (var button = 0; button < BUTTON_COUNT; button++)
        {
            // Or-ed rather than assigned, so a press noted while the pinch is busy lasts until the
            // loop below takes it up.
            newlyPressed[button] |= Input.WasPressed((MouseButton)button);
            anyButton |= newlyPressed[button] || phases[button] is not null;
        }

        if (anyButton)
            wheel.Interrupt();
        else if (Input.Wheel.Y != 0 && LayerAt(currentMousePosition) == TouchState.Layers.World)
            wheel.Turn(Input.Wheel.Y, currentMousePosition);
        wheel.Update();

        // A press while the pinch is Moving turns it to Lifting in this frame, Resting in the next
        // and Idle in the third, where the button gets Began.
        for (var button = 0; button < BUTTON_COUNT && !wheel.IsBusy; button++)
        {
            phases[button] = NextPhase(button);
            newlyPressed[button] = false;
        }
    }

    public override TouchState? GetTouchByID(int id) =>
        WheelPinch.Owns(id) ? wheel.GetTouchByID(id)
        : id is >= 0 and < BUTTON_COUNT && phases[id] is not null ? GetMouse(id)
        : null;

    /// <summary>The index counts the active buttons only.</summary>
    public override TouchState GetTouchByIndex(int index)
    {
        AssertIndex(index);
        if (index < wheel.TouchCount)
            return wheel.GetTouchByIndex(index);
        // The wheel's count needs no subtracting from the index: a pinch starts only when all
        // phases are null, and they stay null while it is busy. With only button 2 down, index 0
        // gives button 2.
        for (int button = 0, active = 0; button < BUTTON_COUNT; button++)
        {
            if (phases[button] is not null && active++ == index)
                return GetMouse(button);
        }
        return GetMouse(0);
    }

    public TouchState GetMouse(int index)
    {
        var tapCount = phases[index] == TouchPhase.Ended && Delta == Vector2.Zero ? 1 : 0;
        var position = currentMousePosition;
        return CreateState(
            Delta,
            Time.Delta,
            index,
            phases[index] ?? TouchPhase.Ended,
            position,
            position,
            tapCount,
            LayerAt(position)
        );
    }

    /// <summary>
    /// A noted press wins over the old phase, so a click shorter than a frame still gives Began and
    /// then Ended. Ended lasts one frame before null.
    /// </summary>
    private TouchPhase? NextPhase(int button)
    {
        if (newlyPressed[button])
            return TouchPhase.Began;
        if (phases[button] is null or TouchPhase.Ended)
            return null;
        if (!Input.IsHeld((MouseButton)button))
            return TouchPhase.Ended;
        return Delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
    }
}
