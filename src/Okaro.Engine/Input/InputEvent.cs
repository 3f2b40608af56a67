namespace Okaro.Engine;

/// <summary>Something the player did, as a host reports it. Positions are on the logical screen.</summary>
/// <param name="Code">The button, key or finger.</param>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Position = default,
    int Code = 0,
    string Text = ""
)
{
    public static InputEvent Move(Vector2 position) => new(InputEventKind.Move, position);

    public static InputEvent Press(MouseButton button, Vector2 position) =>
        new(InputEventKind.Press, position, (int)button);

    public static InputEvent Release(MouseButton button, Vector2 position) =>
        new(InputEventKind.Release, position, (int)button);

    public static InputEvent Wheel(Vector2 notches) => new(InputEventKind.Wheel, notches);

    public static InputEvent Typed(string text) => new(InputEventKind.Text, Text: text);

    public static InputEvent KeyHit(Key key) => new(InputEventKind.Key, Code: (int)key);
}
