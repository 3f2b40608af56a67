namespace Okaro.Engine.UI;

/// <summary>The state of one finger or of the mouse, kept by the pointer module from press to release.</summary>
public sealed class PointerEvent(int pointerId = 0) : UIEvent
{
    public int PointerId { get; } = pointerId;
    public MouseButton Button { get; set; }
    public Vector2 Position { get; set; }
    public Vector2 Delta { get; set; }
    public Vector2 PressPosition { get; set; }
    public Vector2 Wheel { get; set; }
    public UIHit CurrentHit { get; set; }
    public UIHit PressHit { get; set; }
    public Node? Entered { get; set; }

    /// <summary>The node that handled the press.</summary>
    public Node? Pressed { get; set; }

    /// <summary>The node that was under the press, whether or not it handled it.</summary>
    public Node? RawPressed { get; set; }
    public Node? Dragged { get; set; }
    public bool EligibleForClick { get; set; }
    public int ClickCount { get; set; }
    public float ClickTime { get; set; }
    public bool Dragging { get; set; }
    public bool UseDragThreshold { get; set; }
}
