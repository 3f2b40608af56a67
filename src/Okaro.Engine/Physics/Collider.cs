namespace Okaro.Engine;

/// <summary>A shape that rays can hit while it is running.</summary>
public abstract class Collider : Component
{
    private Matrix4x4 worldToLocal;
    private int invertedVersion = -1;

    /// <summary>The shape's middle, in the node's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box around the shape, in the world.</summary>
    public Bounds Bounds => new Bounds(Center, LocalSize).Transformed(Node.LocalToWorld);

    internal int Slot { get; set; }

    protected abstract Vector3 LocalSize { get; }

    /// <summary>Casts against this collider alone. A ray that starts inside it misses.</summary>
    public bool Raycast(Ray ray, out RayHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        RefreshInverse();
        Vector3 origin = System.Numerics.Vector3.Transform(ray.Origin, worldToLocal);
        Vector3 direction = System.Numerics.Vector3.TransformNormal(ray.Direction, worldToLocal);
        if (!Intersect(origin - Center, direction, out float distance, out var normal) || !(distance <= maxDistance))
            return false;

        hit = new RayHit(this, ray.PointAt(distance), Node.Rotation * normal, distance);
        return true;
    }

    /// <summary>The ray is given around the shape's middle; its direction keeps the scale, so distances stay the world's.</summary>
    protected abstract bool Intersect(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal);

    protected override void OnActivate() => Physics.Add(this);

    protected override void OnDeactivate() => Physics.Remove(this);

    private void RefreshInverse()
    {
        if (invertedVersion == Node.TransformVersion)
            return;
        Matrix4x4.Invert(Node.LocalToWorld, out worldToLocal);
        invertedVersion = Node.TransformVersion;
    }
}
