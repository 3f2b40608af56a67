/*
 * Answers each query from the platform's current touch list and keeps no state of its own; both
 * lookups build their result through StateOf.
 */
namespace Okaro.UI;

/// <summary>The fingers on a touch screen.</summary>
public sealed class TouchInputWrapper : BaseInputWrapper
{
    public override int TouchCount => Input.Touches.Count;

    public override TouchState? GetTouchByID(int id)
    {
        // Finger ids are matched, not used as list positions, so a finger that is no longer listed
        // gives null.
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId == id)
                return StateOf(touch);
        }
        return null;
    }

    public override TouchState GetTouchByIndex(int index)
    {
        AssertIndex(index);
        return StateOf(Input.Touches[index]);
    }

    private TouchState StateOf(Touch touch) =>
        CreateState(
            touch.Delta,
            Time.Delta,
            touch.FingerId,
            touch.Phase,
            touch.Position,
            touch.Position,
            tapCount: 1,
            LayerAt(touch.Position)
        );
}
