namespace Okaro.Engine;

/// <summary>Where a ray met a collider. After a miss every part is zero or null.</summary>
public readonly record struct RayHit(Collider? Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node? Node => Collider?.Node;
}
