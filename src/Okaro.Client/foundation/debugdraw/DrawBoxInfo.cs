/*
 * Draws the two faces at the lowest and highest Z as closed paths, then joins their corners with
 * four edges along Z.
 */
namespace Okaro.Utilities.DebugDraw;

/// <summary>The twelve edges of a box.</summary>
public sealed class DrawBoxInfo(Bounds bound) : DrawInfo
{
    public override void Draw()
    {
        var (min, max) = (bound.Min, bound.Max);
        DrawFace(min.Z);
        DrawFace(max.Z);
        foreach (var corner in (ReadOnlySpan<Vector3>)[min.SetX(max.X), max, max.SetX(min.X), min])
            Lines.Draw(corner.SetZ(min.Z), corner.SetZ(max.Z));
    }

    private void DrawFace(float z)
    {
        var (min, max) = (bound.Min.SetZ(z), bound.Max.SetZ(z));
        // Five points give four segments; the first corner is repeated to close the face.
        new DrawPathInfo([min.SetX(max.X), min, min.SetY(max.Y), max, min.SetX(max.X)]).Draw();
    }
}
