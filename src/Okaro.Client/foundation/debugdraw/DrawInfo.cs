namespace Okaro.Utilities.DebugDraw;

/// <summary>A shape that waits to be drawn once by the <see cref="DebugDrawRenderer"/>.</summary>
public abstract class DrawInfo
{
    public Color Color { get; set; } = Color.White;

    public abstract void Draw();
}
