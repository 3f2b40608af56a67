/*
 * Keeps a position from 0 to 1 and shows it by moving the handle's anchors along the track. A
 * press fixes the grip and then acts as a drag, which sets Value and tells the listeners.
 * SetWithoutNotify moves the handle silently, for an owner that reports its own position.
 */
namespace Okaro.Engine.UI;

/// <summary>Shows and sets a position from 0 (left or bottom) to 1.</summary>
public class Scrollbar : Control, IDragHandler
{
    private const float SmallestHandle = 0.1f;

    /// <summary>Where on the handle it is held, as a fraction of the track from the handle's start.</summary>
    private float grip;
    private float position;

    public Listeners<float> ValueChanged { get; } = new();
    public Node? Handle { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>The handle's share of the track.</summary>
    public float Size
    {
        get;
        set
        {
            field = Math.Clamp(value, SmallestHandle, 1);
            PlaceHandle();
        }
    } = SmallestHandle;

    public float Value
    {
        get => position;
        set
        {
            var before = position;
            SetWithoutNotify(value);
            // Compared after clamping, so dragging on past an end raises nothing more.
            if (position != before)
                ValueChanged.Invoke(position);
        }
    }

    /// <summary>
    /// The handle travels over what it leaves free: position 0.5 and size 0.2 start it at 0.4.
    /// </summary>
    private float HandleStart => position * (1 - Size);

    public void SetWithoutNotify(float value)
    {
        position = Maths.Clamp01(value);
        PlaceHandle();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        grip = AlongTrack(pointer) - HandleStart;
        // A press beside the handle centres it there. At size 0.2, a press at 0.8 gives grip 0.1
        // and value 0.7 / 0.8 = 0.875.
        if (grip < 0 || grip > Size)
            grip = Size / 2;
        OnDrag(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        // A handle that fills the track has no travel to divide by.
        if (IsInteractable && Size < 1)
            Value = (AlongTrack(pointer) - grip) / (1 - Size);
    }

    /// <summary>
    /// Setting Handle or Vertical does not move the handle, so it is placed here.
    /// </summary>
    protected override void OnActivate() => PlaceHandle();

    private float AlongTrack(PointerEvent pointer)
    {
        Canvas.TryScreenToLocal(Node, pointer.Position, out var point);
        var track = Node.Rect;
        return Vertical ? (point.Y - track.Y) / track.Height : (point.X - track.X) / track.Width;
    }

    private void PlaceHandle()
    {
        Handle?.AnchorMin = Vertical ? new Vector2(0, HandleStart) : new Vector2(HandleStart, 0);
        Handle?.AnchorMax = Vertical ? new Vector2(1, HandleStart + Size) : new Vector2(HandleStart + Size, 1);
    }
}
