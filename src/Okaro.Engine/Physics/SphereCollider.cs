/*
 * Finds the point of the ray's line nearest to the ball's middle, then steps back from it by half
 * the chord to reach the surface.
 */
namespace Okaro.Engine;

/// <summary>A ball that scales with its node.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    protected override Vector3 LocalSize => Vector3.One * (2f * Radius);

    protected override bool Intersect(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        float nearest = -Vector3.Dot(origin, direction) / direction.SquaredLength;
        // Negative when the line passes outside: radius 0.5 at a distance of 1 gives -0.75. The
        // root is then NaN, and the final comparison fails.
        float depthSquared = Radius * Radius - (origin + direction * nearest).SquaredLength;
        distance = nearest - MathF.Sqrt(depthSquared / direction.SquaredLength);
        normal = (origin + direction * distance).Normalized;
        return distance > 0f;
    }
}
