namespace Okaro.Engine;

/// <summary>A mesh at a place. The stamp changes when either does, which tells cached shadows that they are stale.</summary>
public record struct MeshDraw(Mesh Mesh, Material Material, Matrix4x4 Transform, Bounds Bounds, int Stamp = 0)
{
    public float Opacity { get; set; } = 1;
}
