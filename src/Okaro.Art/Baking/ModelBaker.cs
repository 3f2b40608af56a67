/*
 * Builds a prefab from a model tree by making the meshes first and then, for each instance,
 * filling a node and its children. Meshes and graphs are kept in static tables keyed by the
 * geometry or model object, so instances share them and differ in animator speed. Fill treats each
 * part as a model of its own, so a part with acts gets its own animator.
 */
using System.Runtime.CompilerServices;

namespace Okaro.Art.Baking;

/// <summary>Turns models into nodes. All instances of a model share its meshes.</summary>
internal static class ModelBaker
{
    private const float PaceSpread = 0.25f;
    /// <summary>
    /// Keys are weak and compared by reference, so an entry does not keep its model or geometry
    /// alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Model, AnimatorGraph> Graphs = [];
    private static readonly ConditionalWeakTable<Geometry, Mesh> Meshes = [];

    public static Prefab ToPrefab(Model model)
    {
        Bake(model);
        return Prefab.FromBuilder(model.Name, node => Fill(node, model));
    }

    public static void Fill(Node node, Model model)
    {
        if (MeshOf(model.Geometry) is { } mesh)
            node.Attach(new MeshRenderer { Mesh = mesh });
        if (model.Acts.Count > 0)
        {
            // Each at its own pace, or a herd would chew in step.
            var speed = 1 + PaceSpread * (Chance.Source.NextSingle() - 0.5f);
            // NextSingle lies in [0, 1), so the speed runs from 0.875 to just under 1.125. The
            // dressing must be added before the loop below, where parts look for it.
            node.Attach(new Animator { Graph = Graphs.GetValue(model, GraphBaker.ToGraph), Speed = speed });
            node.Add<StateDressing>();
        }
        foreach (var part in model.Parts)
        {
            Matrix4x4.Decompose(part.Placement, out var scale, out var rotation, out var position);
            var isShown = !part.IsHidden && part.OnlyState is null;
            var child = new Node(part.Name, node, isShown)
            {
                LocalPosition = position,
                LocalRotation = new(rotation),
                LocalScale = scale,
            };
            // Looked up before Fill can give the child a dressing of its own. Some ancestor must
            // have acts, or there is none to find. The part stays hidden until its state is
            // entered.
            if (part.OnlyState is { } state)
                child.GetInParent<StateDressing>(includeInactive: true)!.Add(child, state);
            Fill(child, part);
        }
    }

    public static Mesh ToMesh(Geometry geometry, List<int> corners, Func<Vector3, Vector2>? uvOf = null)
    {
        var vertices = new List<MeshVertex>(geometry.Positions.Count);
        var renumbered = new int?[geometry.Positions.Count];
        var indices = new int[corners.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            // Vertices that none of these triangles uses are left behind.
            var source = corners[i];
            // A corner seen for the first time takes the next free number, equal to
            // vertices.Count, and so gets past the test below to be copied. Corners 5, 7, 5 give
            // indices 0, 1, 0 and two vertices.
            indices[i] = renumbered[source] ??= vertices.Count;
            if (indices[i] < vertices.Count)
                continue;
            var (position, color) = (geometry.Positions[source], geometry.Colors[source]);
            vertices.Add(
                new(
                    position,
                    geometry.Normals[source],
                    new(color.X, color.Y, color.Z),
                    uvOf?.Invoke(position) ?? default
                )
            );
        }
        return new Mesh([.. vertices], indices);
    }

    private static void Bake(Model model)
    {
        // Called only to fill the table, so that making an instance later finds its meshes ready.
        MeshOf(model.Geometry);
        foreach (var part in model.Parts)
            Bake(part);
    }

    /// <summary>None for a part without triangles. The mesh takes the geometry's place, so that only one is kept.</summary>
    private static Mesh? MeshOf(Geometry geometry)
    {
        if (Meshes.TryGetValue(geometry, out var mesh) || geometry.Indices.Count == 0)
            return mesh;
        Meshes.Add(geometry, mesh = ToMesh(geometry, geometry.Indices));
        geometry.Release();
        return mesh;
    }
}
