namespace Okaro.UI.Windows;

// The tutorial's hint lies along the bottom of the screen, over every window, and the queue's slots are at the foot of
// the frame: while the hint would cover a slot the frame stands above it, smaller where the HUD's top row leaves it no
// more room.
public sealed partial class QueueProductionWindow
{
    private const float HINT_GAP = 8;

    private Node frame = null!;
    private Node ribbon = null!;
    private float frameRest;

    private void FindFrame()
    {
        frame = Child("Frame");
        ribbon = frame.Child("Ribbon");
        frameRest = frame.AnchoredPosition.Y;
    }

    private void KeepSlotsClearOfHint()
    {
        // Measured from where the frame rests, so that a frame once lifted does not fall back on the next frame.
        // Only its height: the reading direction sets its side.
        (frame.LocalScale, frame.AnchoredPosition) = (Vector3.One, frame.AnchoredPosition with { Y = frameRest });
        if (NotificationTransparentWindow.Shown is not { } hint || !CoversASlot(hint))
            return;
        var rect = Canvas.ScreenRectOf(frame);
        var unitsPerPoint = frame.Size.Y / rect.Height;
        // The title's ribbon stands out over the frame's top.
        var height = Math.Max(rect.YMax, Canvas.ScreenRectOf(ribbon).YMax) - rect.Y;
        var room = Screen.Height - HudFrame.Margins.Top - hint.YMax - HINT_GAP;
        frame.LocalScale = Vector3.One * Math.Min(room / height, 1);
        rect = Canvas.ScreenRectOf(frame);
        frame.AnchoredPosition += Vector2.Up * (hint.YMax + HINT_GAP - rect.Y) * unitsPerPoint;
    }

    private bool CoversASlot(Rect hint)
    {
        foreach (var slot in slotItems)
            if (Canvas.ScreenRectOf(slot.Node).Overlaps(hint))
                return true;
        return (newSlotPanel.ActiveSelf && Canvas.ScreenRectOf(newSlotPanel).Overlaps(hint))
            || (inprogressSlotItem.Node.ActiveSelf && Canvas.ScreenRectOf(inprogressSlotItem.Node).Overlaps(hint));
    }
}
