/*
 * Derives six clipping planes from a view-projection matrix and tests boxes against them; until
 * Set runs, the zero planes accept every box.
 */
using Vector4 = System.Numerics.Vector4;

namespace Okaro.Engine;

/// <summary>The planes around a view, for leaving out what cannot be seen.</summary>
internal sealed class Frustum
{
    private readonly Vector4[] planes = new Vector4[6];

    public void Set(in Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            // Clip space keeps -w <= x <= w, so each axis gives two planes that are positive
            // inside.
            planes[2 * axis] = columns.W + columns[axis];
            planes[2 * axis + 1] = columns.W - columns[axis];
        }
    }

    public bool Touches(Bounds box)
    {
        var center = new Vector4(box.Center.X, box.Center.Y, box.Center.Z, 1);
        var extents = new Vector4(box.Extents.X, box.Extents.Y, box.Extents.Z, 0);
        foreach (var plane in planes)
        {
            // Tests the corner farthest along the plane: for plane (1,0,0,1), centre x -3 and
            // extent 1 give -1, so outside.
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0)
                return false;
        }
        return true;
    }
}
