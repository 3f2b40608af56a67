namespace Okaro.Engine.UI;

/// <summary>
/// The base of what feeds the interface. The toolkit never reads the pointer itself: a subclass decides which
/// presses and drags become events. Only the wheel, which no gesture reports, is passed on here.
/// </summary>
public abstract class PointerModule : Component
{
    private readonly Dictionary<int, PointerEvent> pointers = [];
    private readonly PointerEvent wheel = new();
    private readonly UIEvent update = new();

    /// <summary>The record of a pointer, made when it is first asked for.</summary>
    protected PointerEvent GetPointer(int pointerId, out bool created)
    {
        created = !pointers.ContainsKey(pointerId);
        return created ? pointers[pointerId] = new PointerEvent(pointerId) : pointers[pointerId];
    }

    /// <summary>The module's own work in each frame.</summary>
    protected abstract void Process();

    protected override void OnFrame()
    {
        if (Input.Wheel != Vector2.Zero)
        {
            (wheel.Position, wheel.Wheel) = (Input.MousePosition, Input.Wheel);
            UIEvents.Scroll.SendUp(EventSystem.Raycast(wheel.Position).Node, wheel);
        }
        Process();
    }

    /// <summary>Lets the selected node read the keyboard, and tells whether it used the event.</summary>
    protected bool SendUpdateToSelected()
    {
        update.Used = false;
        UIEvents.UpdateSelected.Send(EventSystem.Current?.Selected, update);
        return update.Used;
    }

    /// <summary>Clears the selection unless the press is on the selected element.</summary>
    protected static void DeselectIfElsewhere(Node? pressed)
    {
        if (EventSystem.Current is { } system && UIEvents.Select.FindHandler(pressed) != system.Selected)
            system.Select(null);
    }

    /// <summary>Sends exit and enter to the nodes between the entered one and a new one, which becomes the entered one.</summary>
    protected static void MoveEntered(PointerEvent pointer, Node? target)
    {
        var previous = pointer.Entered;
        pointer.Entered = target;
        for (var node = previous; node is not null && target?.IsWithin(node) != true; node = node.Parent)
            UIEvents.Exit.Send(node, pointer);
        for (var node = target; node is not null && previous?.IsWithin(node) != true; node = node.Parent)
            UIEvents.Enter.Send(node, pointer);
    }
}
