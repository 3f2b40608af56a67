namespace Okaro.Engine.UI;

/// <summary>
/// The base of what feeds the interface. The toolkit never reads the pointer itself: a subclass decides which
/// presses and drags become events. Only the wheel and hovering, which no gesture reports, are handled here.
/// </summary>
public abstract class PointerModule : Component
{
    /// <summary>How soon a resting mouse notices that something else has come under it.</summary>
    private const float HoverInterval = 0.1f;

    private readonly Dictionary<int, PointerEvent> pointers = [];
    private readonly PointerEvent wheel = new();
    private readonly UIEvent update = new();
    private Control? hovered;
    private float nextHoverTime;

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
            var hit = EventSystem.Raycast(wheel.Position).Node;
            if (UIEvents.Scroll.SendUp(hit, wheel) is null && hit is not null)
                ScrollView.Over(hit, wheel.Position)?.OnScroll(wheel);
        }
        if (Time.Unscaled >= nextHoverTime)
        {
            nextHoverTime = Time.Unscaled + HoverInterval;
            Hover(ControlAt(Input.MousePosition));
        }
        Process();
    }

    protected override void OnDeactivate() => Hover(null);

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

    // A control that shows no press, such as a backdrop that closes its window, shows no hovering either.
    private static Control? ControlAt(Vector2 point)
    {
        for (var node = EventSystem.Raycast(point).Node; node is not null; node = node.Parent)
        {
            if (node.Get<Control>() is { } control)
                return control.IsInteractable && control.PressedTint != Color.White ? control : null;
        }
        return null;
    }

    private void Hover(Control? control)
    {
        hovered?.IsHovered = false;
        hovered = control;
        hovered?.IsHovered = true;
        Application.ShowsHandCursor = control is not (null or InputField);
    }
}
