namespace Okaro.UI;

/// <summary>
/// The part of the screen that the HUD leaves to the farm. What stands over an object is drawn in the world, behind
/// the HUD, so it keeps within this part rather than slipping under a counter or a button.
/// </summary>
public static class HudFrame
{
    /// <summary>The HUD's edges: its buttons down the sides, and the level and the purse along the top.</summary>
    public static readonly Margins Margins = new(150, 24, 150, 130);

    public static Rect Free => Margins.Shrink(Screen.Rect);

    /// <summary>The pixels by which a rectangle of the screen must move to lie within an area.</summary>
    public static Vector2 ShiftInto(Rect area, Rect rect) =>
        Vector2.Max(area.Min - rect.Min, Vector2.Zero) + Vector2.Min(area.Max - rect.Max, Vector2.Zero);

    /// <summary>Moves a node of the world as far as its rectangle on the screen must go to lie in the free part.</summary>
    public static void KeepInView(Node moved, Rect onScreen)
    {
        var shift = ShiftInto(Free, onScreen);
        if (shift == Vector2.Zero || CameraExtensions.WorldCamera is not { } camera)
            return;
        var at = camera.WorldToScreenPoint(moved.Position);
        moved.Position = camera.ScreenToWorldPoint(at + new Vector3(shift.X, shift.Y, 0));
    }
}
