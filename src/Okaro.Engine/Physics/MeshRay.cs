namespace Okaro.Engine;

/// <summary>
/// Casts a ray against the triangles that a renderer draws, where it stands: the shape itself, not a box around it.
/// Both faces of a triangle count, as a tap on a thin sheet is meant for it from either side.
/// </summary>
public static class MeshRay
{
    // Below this the ray runs along a triangle's plane.
    private const float Parallel = 1e-8f;

    /// <summary>The distance in the world from the ray's origin to the nearest drawn triangle, if the ray meets one.</summary>
    public static bool Raycast(MeshRenderer renderer, Ray ray, out float distance)
    {
        distance = float.PositiveInfinity;
        if (renderer.Mesh is not { TriangleCount: > 0 } mesh || !Meets(renderer.Bounds, ray))
            return false;

        Matrix4x4.Invert(renderer.Node.LocalToWorld, out var toLocal);
        var origin = System.Numerics.Vector3.Transform(ray.Origin, toLocal);
        var along = System.Numerics.Vector3.TransformNormal(ray.Direction, toLocal);
        var nearest = float.PositiveInfinity;
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (
                vertices[indices[i]].Position,
                vertices[indices[i + 1]].Position,
                vertices[indices[i + 2]].Position
            );
            if (Crosses(origin, along, a, b, c, out var t) && t < nearest)
                nearest = t;
        }
        if (!float.IsFinite(nearest))
            return false;

        // The direction kept the node's scale, so the local parameter is turned back into the world's distance.
        var point = renderer.Node.ToWorld(origin + along * nearest);
        distance = Vector3.Dot(point - ray.Origin, ray.Direction);
        return true;
    }

    /// <summary>Whether the ray passes through the box, in front of its origin or from inside it.</summary>
    private static bool Meets(Bounds box, Ray ray)
    {
        var (enter, leave) = (0f, float.PositiveInfinity);
        return Slab(ray.Origin.X, ray.Direction.X, box.Min.X, box.Max.X, ref enter, ref leave)
            && Slab(ray.Origin.Y, ray.Direction.Y, box.Min.Y, box.Max.Y, ref enter, ref leave)
            && Slab(ray.Origin.Z, ray.Direction.Z, box.Min.Z, box.Max.Z, ref enter, ref leave);
    }

    private static bool Slab(float origin, float direction, float min, float max, ref float enter, ref float leave)
    {
        if (MathF.Abs(direction) < Parallel)
            return origin >= min && origin <= max;
        var (near, far) = ((min - origin) / direction, (max - origin) / direction);
        if (near > far)
            (near, far) = (far, near);
        (enter, leave) = (MathF.Max(enter, near), MathF.Min(leave, far));
        return enter <= leave;
    }

    private static bool Crosses(Vector3 origin, Vector3 along, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0;
        var (ab, ac) = (b - a, c - a);
        var p = Vector3.Cross(along, ac);
        var determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < Parallel)
            return false;
        var inverse = 1f / determinant;
        var fromA = origin - a;
        var u = Vector3.Dot(fromA, p) * inverse;
        if (u < 0 || u > 1)
            return false;
        var q = Vector3.Cross(fromA, ab);
        var v = Vector3.Dot(along, q) * inverse;
        if (v < 0 || u + v > 1)
            return false;
        t = Vector3.Dot(ac, q) * inverse;
        return t > 0;
    }
}
