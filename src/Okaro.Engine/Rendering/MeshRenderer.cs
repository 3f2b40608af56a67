/*
 * Submits a mesh with its world transform, bounds and change stamp. Submit and Bounds both go
 * through Place, which recomputes the cached values only when the matrix, mesh or mesh version
 * differs. Submit then picks the foreground or the ordinary mesh list, using a group lookup that
 * is cached until ForegroundGroup.Revision moves.
 */
namespace Okaro.Engine;

/// <summary>Draws a mesh where its node stands.</summary>
public class MeshRenderer : Renderer
{
    private Matrix4x4 placedAt;
    private Mesh? placedMesh;
    private int placedVersion;
    private int stamp;
    private Bounds bounds;
    private ForegroundGroup? group;
    private int groupRevision = -1;

    public Mesh? Mesh { get; set; }
    public bool CastsShadows { get; set; } = true;

    public override Bounds Bounds
    {
        get
        {
            Place();
            return bounds;
        }
    }

    public override void Submit(DrawList list)
    {
        if (Mesh is not { TriangleCount: > 0 } mesh)
            return;

        Place();
        var material = SharedMaterial;
        var draw = new MeshDraw(mesh, material, placedAt, bounds, stamp);
        // A group takes precedence over the material's shader, and its opacity replaces the
        // material's own.
        if (FindGroup() is { } foreground)
            list.AddForeground(draw, foreground.Opacity, foreground.DrawnUnder);
        else if (material.Shader == Shader.UICharacter)
            list.AddForeground(draw, material.Opacity);
        else
            list.AddMesh(draw, CastsShadows && material.Shader == Shader.Lit && !material.IsBlended);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Revision counts only groups coming and going, not this node's moves, so activation
        // forces a new search.
        groupRevision = -1;
    }

    private ForegroundGroup? FindGroup()
    {
        if (groupRevision != ForegroundGroup.Revision)
        {
            groupRevision = ForegroundGroup.Revision;
            group = ForegroundGroup.Above(Node);
        }
        return group;
    }

    private void Place()
    {
        var matrix = Node.LocalToWorld;
        int version = Mesh?.Version ?? 0;
        // The version catches a mesh whose contents changed while the reference stayed the same.
        if (matrix == placedAt && Mesh == placedMesh && version == placedVersion)
            return;

        (placedAt, placedMesh, placedVersion) = (matrix, Mesh, version);
        bounds = (Mesh?.Bounds ?? default).Transformed(matrix);
        stamp = HashCode.Combine(matrix, Mesh, version);
    }
}
