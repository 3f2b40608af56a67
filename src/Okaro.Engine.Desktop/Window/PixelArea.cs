namespace Okaro.Engine.Desktop;

/// <summary>The real pixels that show the logical screen, or some part of them; from the bottom left.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    /// <summary>The largest area of the logical screen's shape, centred in a window.</summary>
    public static PixelArea Fit(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min((float)windowWidth / Screen.Width, (float)windowHeight / Screen.Height);
        int width = Math.Max(1, Round(Screen.Width * scale));
        int height = Math.Max(1, Round(Screen.Height * scale));
        return new PixelArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    public Vector2 ToLogical(float x, float y) => new((x - X) * Screen.Width / Width, (y - Y) * Screen.Height / Height);

    public PixelArea FromLogical(Rect rect)
    {
        float scale = (float)Width / Screen.Width;
        int left = Round(rect.X * scale);
        int bottom = Round(rect.Y * scale);
        return new PixelArea(
            X + left,
            Y + bottom,
            Round((rect.X + rect.Width) * scale) - left,
            Round((rect.Y + rect.Height) * scale) - bottom
        );
    }

    // Clip rectangles may be endless on one axis.
    private static int Round(float value) => (int)MathF.Round(Math.Clamp(value, -1e6f, 1e6f));
}
