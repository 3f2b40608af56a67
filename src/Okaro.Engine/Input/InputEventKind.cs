/*
 * Selects how Input applies an event and whether the frame's intake stops there.
 */
namespace Okaro.Engine;

public enum InputEventKind
{
    Move,
    Press,
    Release,
    Wheel,
    Text,
    Key,
    FingerDown,
    FingerMove,
    FingerUp,
}
