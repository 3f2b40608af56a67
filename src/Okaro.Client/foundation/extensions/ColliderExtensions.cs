namespace Okaro.Utilities.Extensions;

/// <summary>How far a collider reaches on the ground, in local units. For a box these are whole sides, not halves.</summary>
public static class ColliderExtensions
{
    public static float GetInnerRadius(this Collider? collider) => Reach(collider, MathF.Min);

    public static float GetOuterRadius(this Collider? collider) => Reach(collider, MathF.Max);

    public static float GetMiddleRadius(this Collider? collider) => Reach(collider, (x, z) => (x + z) / 2f);

    private static float Reach(Collider? collider, Func<float, float, float> ofSides) =>
        collider switch
        {
            BoxCollider box => ofSides(box.Size.X, box.Size.Z),
            SphereCollider sphere => sphere.Radius,
            _ => 0f,
        };
}
