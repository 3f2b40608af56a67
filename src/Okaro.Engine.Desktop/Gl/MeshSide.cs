using System.Runtime.InteropServices;

namespace Okaro.Engine.Desktop;

/// <summary>
/// A rough direction from which a mesh is seen, in its own space. A software renderer pays for every vertex, even of
/// triangles that face away, so those are left out beforehand; the camera's fixed angle keeps the sides few.
/// </summary>
internal readonly record struct MeshSide(int X, int Y, int Z)
{
    /// <summary>The most that a mesh's radius may be of its distance, for one direction to hold for all of it.</summary>
    public const float WidestAngle = 0.1f;

    private const float Steps = 5;

    // Allows for the rounding of the direction and for the widest angle.
    private const float Slack = 0.27f;

    public static MeshSide Whole => default;

    /// <summary>The side that shows towards a direction in the world.</summary>
    public static MeshSide Towards(Vector3 direction, in Matrix4x4 transform)
    {
        if (transform.GetDeterminant() <= 0 || !Matrix4x4.Invert(transform, out var toLocal))
            return Whole;

        var local = Vector4.Normalize(
            Vector4.Transform(new Vector4(direction.X, direction.Y, direction.Z, 0), toLocal)
        );
        var rounded = Vector4.Round(local * Steps);
        return new MeshSide((int)rounded.X, (int)rounded.Y, (int)rounded.Z);
    }

    /// <summary>The indices of the triangles that may face this side.</summary>
    public ReadOnlySpan<int> Select(Mesh mesh)
    {
        if (this == Whole)
            return mesh.Indices;

        var direction = new Vector3(X, Y, Z).Normalized;
        var kept = new List<int>(mesh.Indices.Length);
        for (int first = 0; first + 2 < mesh.Indices.Length; first += 3)
        {
            var triangle = mesh.Indices.AsSpan(first, 3);
            var corner = mesh.Vertices[triangle[0]].Position;
            var normal = Vector3.Cross(
                mesh.Vertices[triangle[1]].Position - corner,
                mesh.Vertices[triangle[2]].Position - corner
            );
            if (Vector3.Dot(normal, direction) > -Slack * normal.Length)
                kept.AddRange(triangle);
        }
        return CollectionsMarshal.AsSpan(kept);
    }
}
