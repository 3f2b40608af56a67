/*
 * Holds the rules by which a blocking step lets gestures through, and saves and loads them. The
 * hooks read a Handle and Free pair when an event comes: Handle lets that gesture pass at all, and
 * Free drops the test of its position, so Free without Handle has no effect. UseGrayScale is read
 * on activation, so a later change does not alter a mask already shown.
 */
namespace Okaro.Logic.DirectorSystem;

public sealed partial class InputBlocker
{
    public const string KEY_HANDLE_TAP = "HT";
    public const string KEY_FREE_TAP = "FT";
    public const string KEY_HANDLE_TAP_AND_HOLD = "HTAH";
    public const string KEY_FREE_TAP_AND_HOLD = "FTAH";
    public const string KEY_HANDLE_DRAG = "HD";
    public const string KEY_FREE_DRAG = "FD";
    public const string KEY_HANDLE_DRAG_END = "HDE";
    public const string KEY_FREE_DRAG_END = "FDE";
    public const string KEY_HANDLE_PINCH = "HP";
    public const string KEY_FREE_PINCH = "FP";
    public const string KEY_USE_GRAY_SCALE = "UGS";

    /// <summary>
    /// With these left at false, a step swallows all the gestures that it hooks.
    /// </summary>
    public bool HandleTap { get; set; }
    /// <summary>
    /// When this is off, a tap begun on a target also lets the drag that grows out of it start
    /// anywhere, provided that HandleDrag is on.
    /// </summary>
    public bool FreeTap { get; set; }
    public bool HandleTapAnHold { get; set; }
    public bool FreeTapAnHold { get; set; }
    public bool HandleDrag { get; set; }
    public bool FreeDrag { get; set; }
    /// <summary>
    /// Separate from HandleDrag: with that on and this off, the drag's beginning and moves pass but
    /// its end is swallowed.
    /// </summary>
    public bool HandleDragEnd { get; set; }
    public bool FreeDragEnd { get; set; }
    public bool HandlePinch { get; set; }
    public bool FreePinch { get; set; }
    public bool UseGrayScale { get; set; }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddBoolean(KEY_HANDLE_TAP, HandleTap);
        data.AddBoolean(KEY_FREE_TAP, FreeTap);
        data.AddBoolean(KEY_HANDLE_TAP_AND_HOLD, HandleTapAnHold);
        data.AddBoolean(KEY_FREE_TAP_AND_HOLD, FreeTapAnHold);
        data.AddBoolean(KEY_HANDLE_DRAG, HandleDrag);
        data.AddBoolean(KEY_FREE_DRAG, FreeDrag);
        data.AddBoolean(KEY_HANDLE_DRAG_END, HandleDragEnd);
        data.AddBoolean(KEY_FREE_DRAG_END, FreeDragEnd);
        data.AddBoolean(KEY_HANDLE_PINCH, HandlePinch);
        data.AddBoolean(KEY_FREE_PINCH, FreePinch);
        data.AddBoolean(KEY_USE_GRAY_SCALE, UseGrayScale);
        // A silent step leaves the key out, and Deserialize takes its absence as silence.
        if (SaysWhy)
            data.AddInt32(KEY_REFUSAL_TEXT, RefusalText);
    }

    public override void Deserialize(ISerializeObject data)
    {
        // Tap-and-hold and drag end are optional: without the Handle key both halves become false,
        // even if the Free key is there.
        base.Deserialize(data);
        (HandleTap, FreeTap) = (data.GetBoolean(KEY_HANDLE_TAP), data.GetFlag(KEY_FREE_TAP));
        (HandleDrag, FreeDrag) = (data.GetBoolean(KEY_HANDLE_DRAG), data.GetFlag(KEY_FREE_DRAG));
        (HandlePinch, FreePinch) = (data.GetBoolean(KEY_HANDLE_PINCH), data.GetFlag(KEY_FREE_PINCH));
        (HandleTapAnHold, FreeTapAnHold) = OptionalPair(KEY_HANDLE_TAP_AND_HOLD, KEY_FREE_TAP_AND_HOLD);
        (HandleDragEnd, FreeDragEnd) = OptionalPair(KEY_HANDLE_DRAG_END, KEY_FREE_DRAG_END);
        UseGrayScale = data.GetFlag(KEY_USE_GRAY_SCALE);
        // Falls back to the empty ID, not to the current value, so reading into a used instance
        // cannot keep an old text.
        RefusalText = data.Contains(KEY_REFUSAL_TEXT) ? data.GetInt32(KEY_REFUSAL_TEXT) : StringID.Empty.ID;

        (bool, bool) OptionalPair(string handled, string free) =>
            data.Contains(handled) ? (data.GetBoolean(handled), data.GetBoolean(free)) : (false, false);
    }
}
