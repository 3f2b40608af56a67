namespace Okaro.Engine;

/// <summary>One corner of a mesh. The colour is sRGB, as picked in a paint program.</summary>
public record struct MeshVertex(Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv = default);
