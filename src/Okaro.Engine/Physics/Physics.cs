/*
 * Keeps the running colliders in one static list and casts rays against it. A collider enters
 * through Add and leaves through Remove, and carries its own index in Slot so that leaving needs
 * no search. Both casts filter by layer first and then let the collider test the ray itself.
 */
namespace Okaro.Engine;

/// <summary>Casts rays against the running colliders.</summary>
public static class Physics
{
    private static readonly List<Collider> Colliders = [];

    static Physics() => ProcessState.OnReset(Colliders.Clear);

    /// <summary>The nearest hit among the layers of the mask.</summary>
    public static bool Raycast(
        Ray ray,
        out RayHit hit,
        float maxDistance = float.PositiveInfinity,
        int mask = SceneLayers.DefaultRayMask
    )
    {
        hit = default;
        foreach (var collider in Colliders)
        {
            // Each hit shortens the reach, so a later collider replaces it only if it is no
            // farther away; at equal distance the later one wins.
            if (IsIn(collider, mask) && collider.Raycast(ray, out var nearer, maxDistance))
                (hit, maxDistance) = (nearer, nearer.Distance);
        }
        return hit.Collider is not null;
    }

    /// <summary>Every hit, nearest first.</summary>
    public static RayHit[] RaycastAll(
        Ray ray,
        float maxDistance = float.PositiveInfinity,
        int mask = SceneLayers.DefaultRayMask
    )
    {
        var hits = new List<RayHit>();
        foreach (var collider in Colliders)
        {
            if (IsIn(collider, mask) && collider.Raycast(ray, out var hit, maxDistance))
                hits.Add(hit);
        }
        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    internal static void Add(Collider collider)
    {
        collider.Slot = Colliders.Count;
        Colliders.Add(collider);
    }

    internal static void Remove(Collider collider)
    {
        // The last collider moves into the freed slot, which changes the list's order: removing
        // slot 0 of three puts the third there.
        var last = Colliders[^1];
        last.Slot = collider.Slot;
        Colliders[collider.Slot] = last;
        Colliders.RemoveAt(Colliders.Count - 1);
    }

    private static bool IsIn(Collider collider, int mask) => (mask & (1 << collider.Node.Layer)) != 0;
}
