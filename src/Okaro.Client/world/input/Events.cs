/*
 * Names the events that the gestures broadcast and that InputModule and the gestures themselves
 * listen for. The attribute on each code lists the types of the values sent with it, in the order
 * in which a broadcast passes them.
 */
namespace Okaro.Logic.InputManager;

/// <summary>The event codes of the gestures. Positions are screen pixels.</summary>
public static partial class Events
{
    [Event]
    public const string ON_PINCH_BEGIN = "OPB";

    /// <summary>
    /// A ratio, positive while the fingers spread and negative while they close, then the layers
    /// that both had when the pinch was armed.
    /// </summary>
    [Event(typeof(float), typeof(TouchState.Layers), typeof(TouchState.Layers))]
    public const string ON_PINCH = "OP";

    [Event]
    public const string ON_PINCH_END = "OPE";

    [Event(typeof(Vector2), typeof(TouchState.Layers), typeof(int))]
    public const string ON_DRAG_BEGIN = "ODB";

    /// <summary>
    /// The vector is a direction here, not a position; the float is the amount moved along it.
    /// </summary>
    [Event(typeof(Vector2), typeof(float), typeof(TouchState.Layers), typeof(int))]
    public const string ON_DRAG = "OD";

    [Event(typeof(Vector2), typeof(TouchState.Layers), typeof(int))]
    public const string ON_DRAG_END = "ODE";

    [Event(typeof(Vector2), typeof(TouchState.Layers))]
    public const string ON_TAP_BEGIN = "OTB";

    [Event(typeof(Vector2), typeof(TouchState.Layers), typeof(float))]
    public const string ON_TAP = "OT";

    [Event(typeof(Vector2), typeof(TouchState.Layers), typeof(float))]
    public const string ON_TAP_AND_HOLD = "OTAH";

    [Event(typeof(Vector2), typeof(TouchState.Layers))]
    public const string ON_TAP_END = "OTE";

    [Event(typeof(Vector2), typeof(TouchState.Layers))]
    public const string ON_TAP_EXIT = "OTEx";

    [Event]
    public const string All_PINCH_FINGURES_RELEASE = "APFR";
}
