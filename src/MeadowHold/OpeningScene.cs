/*
 * Drives one pointer from the mouse: Process finds the clickable node under it and sends down, up
 * and click events, and the button's click toggles the crop.
 */
using Okaro.Engine;
using Okaro.Engine.UI;

namespace MeadowHold;

/// <summary>Passes clicks to the opening view's panel, whose button cuts the wheat and sows it again.</summary>
internal sealed class OpeningScene : PointerModule
{
    /// <summary>
    /// Must be set before OnCreate, which subscribes to it; Crop is first read when a click comes.
    /// </summary>
    public Button Harvest { get; set; } = null!;
    public Node Crop { get; set; } = null!;

    protected override void OnCreate() => Harvest.Clicked.Add(() => Crop.SetActive(!Crop.ActiveSelf));

    protected override void Process()
    {
        var pointer = GetPointer(0, out _);
        pointer.Position = Input.MousePosition;
        if (Input.WasPressed(MouseButton.Left))
        {
            pointer.Pressed = ClickableAt(pointer.Position);
            UIEvents.Down.Send(pointer.Pressed, pointer);
        }
        else if (Input.WasReleased(MouseButton.Left))
        {
            UIEvents.Up.Send(pointer.Pressed, pointer);
            // A click needs press and release over the same handler, so dragging off the button
            // before letting go cancels it.
            if (ClickableAt(pointer.Position) == pointer.Pressed)
                UIEvents.Click.Send(pointer.Pressed, pointer);
        }
    }

    private static Node? ClickableAt(Vector2 position) =>
        UIEvents.Click.FindHandler(EventSystem.Raycast(position).Node);
}
