namespace Okaro.Engine;

/// <summary>The one logical screen, origin bottom left. The host fits it to the real window.</summary>
public static class Screen
{
    public const int Width = 1600;
    public const int Height = 900;
    public const float Aspect = (float)Width / Height;

    /// <summary>Logical pixels to an inch, as on a desktop monitor.</summary>
    public const float Dpi = 96f;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2f;
    public static Rect Rect => new(0f, 0f, Width, Height);
}
