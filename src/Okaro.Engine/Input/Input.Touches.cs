/*
 * Tracks the fingers on the screen: BeginFrame ages the list first, then Apply passes finger
 * events on to it, so deltas and phases describe a single frame.
 */
namespace Okaro.Engine;

public static partial class Input
{
    private static readonly List<Touch> Fingers = [];

    /// <summary>The fingers on a touch screen; a lifted one stays for one frame in its ended phase.</summary>
    public static ListView<Touch> Touches => new(Fingers);

    private static void AgeTouches()
    {
        // Ended touches must go before the rest are reset, or a lifted finger would turn
        // Stationary and stay.
        Fingers.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (int i = 0; i < Fingers.Count; i++)
            Fingers[i] = Fingers[i] with { Delta = Vector2.Zero, Phase = TouchPhase.Stationary };
    }

    private static void ApplyFinger(InputEvent input)
    {
        if (input.Kind == InputEventKind.FingerDown)
        {
            Fingers.Add(new Touch(input.Code, input.Position, Vector2.Zero, TouchPhase.Began));
            return;
        }

        var phase = input.Kind == InputEventKind.FingerUp ? TouchPhase.Ended : TouchPhase.Moved;
        for (int i = 0; i < Fingers.Count; i++)
        {
            // Adds up the moves of one frame: from x 10 to 13 to 18, Delta.X becomes 3, then 8.
            if (Fingers[i] is var touch && touch.FingerId == input.Code)
                Fingers[i] = new Touch(
                    input.Code,
                    input.Position,
                    touch.Delta + input.Position - touch.Position,
                    phase
                );
        }
    }
}
