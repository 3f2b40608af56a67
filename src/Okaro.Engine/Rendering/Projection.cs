using Vector4 = System.Numerics.Vector4;

namespace Okaro.Engine;

/// <summary>Applies matrices to the engine's points and boxes.</summary>
public static class Projection
{
    public static Vector3 Transform(Vector3 point, in Matrix4x4 matrix)
    {
        var result = Vector4.Transform(new Vector4(point.X, point.Y, point.Z, 1), matrix);
        return new Vector3(result.X, result.Y, result.Z);
    }

    /// <summary>The smallest upright box that holds the transformed one.</summary>
    public static Bounds Transform(Bounds box, in Matrix4x4 matrix)
    {
        var size = Vector4.Abs(matrix.X) * box.Size.X + Vector4.Abs(matrix.Y) * box.Size.Y + Vector4.Abs(matrix.Z) * box.Size.Z;
        return new Bounds(Transform(box.Center, matrix), new Vector3(size.X, size.Y, size.Z));
    }
}
