/*
 * Numbers the buttons for Input's held mask, where Middle is bit 2, value 4.
 */
namespace Okaro.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
