namespace Okaro.Engine;

/// <summary>
/// The one logical screen, origin bottom left. It is always 900 high and takes the shape of the real window between 4:3
/// and 21:9; the host fits it to the window, with bars only beyond those shapes.
/// </summary>
public static class Screen
{
    public const int Height = 900;

    /// <summary>The width of a 4:3 window, the narrowest that is filled.</summary>
    public const int NarrowestWidth = 1200;

    /// <summary>The width of a 21:9 window, as the widest monitors sold as such (3440×1440) have it: the widest filled.</summary>
    public const int WidestWidth = 2150;

    /// <summary>The width of a 16:9 window, at which every host starts.</summary>
    public const int UsualWidth = 1600;

    /// <summary>Logical pixels to an inch, as on a desktop monitor.</summary>
    public const float Dpi = 96f;

    static Screen() => ProcessState.OnReset(() => Width = UsualWidth);

    public static int Width { get; private set; } = UsualWidth;
    public static float Aspect => (float)Width / Height;
    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2f;
    public static Rect Rect => new(0f, 0f, Width, Height);

    /// <summary>Takes the shape of a window of that many pixels, and lays the screen's canvases out again if it changed.</summary>
    public static void TakeShapeOf(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
            return;
        var width = Math.Clamp((int)MathF.Round(Height * (float)pixelWidth / pixelHeight), NarrowestWidth, WidestWidth);
        if (width == Width)
            return;
        Width = width;
        UI.Canvas.PlaceAll();
    }
}
