/*
 * Approximates a circle by 72 chords around the origin of the XZ plane, which the matrix moves to
 * the position.
 */
namespace Okaro.Utilities.DebugDraw;

/// <summary>A circle that lies flat on the ground.</summary>
public sealed class DrawCircleInfo(Vector3 position, float radius) : DrawInfo
{
    private const int SEGMENTS = 72;

    public override void Draw()
    {
        Lines.Matrix = System.Numerics.Matrix4x4.CreateTranslation(position);
        for (var i = 1; i <= SEGMENTS; i++)
            Lines.Draw(PointAt(i - 1), PointAt(i));
    }

    private Vector3 PointAt(int step)
    {
        // Each step is 5 degrees: step 18 gives (0, 0, radius).
        var (sin, cos) = MathF.SinCos(MathF.Tau * step / SEGMENTS);
        return new Vector3(cos * radius, 0, sin * radius);
    }
}
