namespace Okaro.Testing;

// Everything here is real input, as the window would post it.
public sealed partial class Game
{
    private const int PressFrames = 2;
    private const int GlideFrames = 10;
    private const double HoldSeconds = 0.6;

    public void Tap(Target target)
    {
        Press(target);
        Lift();
    }

    /// <summary>Presses and rests, and keeps the pointer down for <see cref="MoveTo"/> or <see cref="Lift"/>.</summary>
    public void Hold(Target target, TimeSpan? time = null)
    {
        Press(target);
        Play(time?.TotalSeconds ?? HoldSeconds);
    }

    /// <summary>Presses on one target, passes over the others, which must be in view, and lets go on the last.</summary>
    public void Drag(Target from, params Target[] over)
    {
        Press(from);
        foreach (var target in over)
            MoveTo(target);
        Lift();
    }

    public void Drag(Target from, IEnumerable<VGO> over) => Drag(from, [.. over.Select(vgo => (Target)vgo)]);

    public void Press(Target target)
    {
        var point = PointOn(target);
        Feed(InputEvent.Move(point));
        Feed(InputEvent.Press(MouseButton.Left, point), PressFrames);
    }

    /// <summary>Glides the pointer to a target. What it carries along does not count as covering that.</summary>
    public void MoveTo(Target target)
    {
        var from = Input.MousePosition;
        var to =
            NodeOf(target) is { } node && Canvas.RootOf(node) is null && FreePointOn(node) is null
                ? ToScreen(node.Position)
                : PointInView(target);
        if (!IsOnScreen(to))
            throw new ScenarioException($"The pointer cannot move to {to}, which is off the screen.");
        for (int i = 1; i <= GlideFrames; i++)
            Feed(InputEvent.Move(Vector2.Lerp(from, to, (float)i / GlideFrames)));
    }

    /// <summary>Lets go, and waits for what follows from it.</summary>
    public void Lift()
    {
        LetGo();
        Settle();
    }

    public void LetGo() => Feed(InputEvent.Release(MouseButton.Left, Input.MousePosition));

    public void Wheel(float notches, Target? over = null)
    {
        Feed(InputEvent.Move(PointOn(over ?? Screen.Center)));
        Feed(InputEvent.Wheel(new Vector2(0, notches)));
        Settle();
    }

    /// <summary>Taps an input field and types into it.</summary>
    public void Type(Target field, string text)
    {
        Tap(field);
        Feed(InputEvent.Typed(text), PressFrames);
    }

    public void Hit(Key key)
    {
        Feed(InputEvent.KeyHit(key));
        Settle();
    }

    public void Feed(InputEvent input, int frames = 1)
    {
        Input.Post(input);
        Step(frames);
    }
}
