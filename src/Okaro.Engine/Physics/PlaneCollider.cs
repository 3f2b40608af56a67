namespace Okaro.Engine;

/// <summary>A level rectangle that is hit from above.</summary>
public sealed class PlaneCollider : Collider
{
    /// <summary>Its extent along x and z.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected override Vector3 LocalSize => new(Size.X, 0f, Size.Y);

    protected override bool Intersect(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        normal = Vector3.Up;
        distance = -origin.Y / direction.Y;
        var point = origin + direction * distance;
        return direction.Y < 0f
            && distance > 0f
            && MathF.Abs(point.X) <= Size.X / 2f
            && MathF.Abs(point.Z) <= Size.Y / 2f;
    }
}
