using Vector4 = System.Numerics.Vector4;

namespace Okaro.Engine;

/// <summary>A shader and the values that it is drawn with.</summary>
public sealed class Material
{
    public const int GeometryQueue = 2000;

    /// <summary>Queues above this one blend with what is behind them and write no depth.</summary>
    public const int LastOpaqueQueue = 2500;
    public const int TransparentQueue = 3000;

    /// <summary>From this queue on, nothing in the world hides the mesh.</summary>
    public const int OverlayQueue = 4000;

    private const string ColorProperty = "_Color";

    private Dictionary<string, Vector4>? vectors;
    private Dictionary<string, Texture>? textures;

    public Material(Shader shader) => (Shader, RenderQueue) = (shader, shader.RenderQueue);

    public Material(Material original)
        : this(original.Shader) => CopyFrom(original);

    /// <summary>What a renderer draws with until it is given another. Shared by all: never change it.</summary>
    public static Material Default { get; } = new(Shader.Lit);

    public string Name { get; set; } = "";
    public Shader Shader { get; set; }
    public int RenderQueue { get; set; }

    /// <summary>A tint, weighted by its alpha: both white and (0, 0, 0, 0) leave the mesh as it is.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Opacity. Below 1 the mesh is blended, whatever its queue.</summary>
    public float Alpha { get; set; } = 1;
    public Texture? Texture { get; set; }
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = new(1, 1);
    public bool DoubleSided { get; set; }

    /// <summary>
    /// Drawn in front of every other mesh of the world, though still in depth against itself: a building that is being
    /// moved among trees.
    /// </summary>
    public bool DrawnOverWorld { get; set; }

    public float Opacity => Shader == Shader.UICharacter ? Alpha * Color.A : Alpha;
    public bool IsBlended => RenderQueue > LastOpaqueQueue || Opacity < 1;

    public void SetFloat(string name, float value) => SetVector(name, value, 0);

    public float GetFloat(string name) => GetVector(name).X;

    public void SetVector(string name, float x, float y, float z = 0, float w = 0) =>
        (vectors ??= [])[name] = new Vector4(x, y, z, w);

    public Vector4 GetVector(string name) => vectors?.GetValueOrDefault(name) ?? default;

    public void SetColor(string name, Color color)
    {
        if (name == ColorProperty)
            Color = color;
        else
            SetVector(name, color.R, color.G, color.B, color.A);
    }

    public void SetTexture(string name, Texture? texture)
    {
        if (texture is null)
            textures?.Remove(name);
        else
            (textures ??= [])[name] = texture;
    }

    public Texture? GetTexture(string name) => textures?.GetValueOrDefault(name);

    public void CopyFrom(Material other)
    {
        (Name, Shader, RenderQueue, DoubleSided) = (other.Name, other.Shader, other.RenderQueue, other.DoubleSided);
        DrawnOverWorld = other.DrawnOverWorld;
        (Color, Alpha) = (other.Color, other.Alpha);
        (Texture, TextureOffset, TextureScale) = (other.Texture, other.TextureOffset, other.TextureScale);
        CopyEntries(other.vectors, ref vectors);
        CopyEntries(other.textures, ref textures);
    }

    private static void CopyEntries<T>(Dictionary<string, T>? source, ref Dictionary<string, T>? target)
    {
        target?.Clear();
        if (source is null)
            return;

        target ??= [];
        foreach (var (name, value) in source)
            target[name] = value;
    }
}
