/*
 * Translates the left mouse button and mouse movement into interface events, one step a frame. A
 * press remembers its handler, movement with the button held starts or continues a drag, and a
 * release sends the click if no drag took over. The state between frames lives on the pointer
 * event and is cleared on release.
 */
using Okaro.Engine.UI;

namespace Okaro.Engine.Tests;

/// <summary>The least that a game's input module does: turns the mouse into presses, clicks and drags.</summary>
internal sealed class MouseModule : PointerModule
{
    protected override void Process()
    {
        var pointer = GetPointer(0, out _);
        // Compared before the position is overwritten; afterwards the movement could no longer be
        // seen.
        var moved = pointer.Position != Input.MousePosition;
        pointer.Position = Input.MousePosition;
        if (Input.WasPressed(MouseButton.Left))
            Press(pointer, EventSystem.Raycast(pointer.Position).Node);
        else if (Input.WasReleased(MouseButton.Left))
            Release(pointer, EventSystem.Raycast(pointer.Position).Node);
        else if (moved && Input.IsHeld(MouseButton.Left))
            Drag(pointer);
        SendUpdateToSelected();
    }

    private static void Press(PointerEvent pointer, Node? under)
    {
        DeselectIfElsewhere(under);
        MoveEntered(pointer, under);
        // If nothing takes the press itself, the nearest click handler is remembered, so that the
        // release can compare against it.
        pointer.Pressed = UIEvents.Down.SendUp(under, pointer) ?? UIEvents.Click.FindHandler(under);
    }

    private static void Drag(PointerEvent pointer)
    {
        // Looked up at the first movement and then kept, so a drag stays with its target when the
        // pointer leaves it.
        pointer.Dragged ??= UIEvents.Drag.FindHandler(pointer.Entered);
        if (!pointer.Dragging)
            pointer.Dragging = UIEvents.BeginDrag.Send(pointer.Dragged, pointer);
        UIEvents.Drag.Send(pointer.Dragged, pointer);
    }

    private static void Release(PointerEvent pointer, Node? under)
    {
        UIEvents.Up.Send(pointer.Pressed, pointer);
        // A click needs the release to find the same handler that was pressed, with no drag target
        // in between. Scrolling a list by one of its buttons therefore does not click it.
        if (pointer.Dragged is null && UIEvents.Click.FindHandler(under) == pointer.Pressed)
            UIEvents.Click.Send(pointer.Pressed, pointer);
        UIEvents.EndDrag.Send(pointer.Dragged, pointer);
        MoveEntered(pointer, null);
        (pointer.Pressed, pointer.Dragged, pointer.Dragging) = (null, null, false);
    }
}
