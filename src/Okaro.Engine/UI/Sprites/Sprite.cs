namespace Okaro.Engine;

/// <summary>A picture for the interface, with a size in canvas units. Its pixels are made when first asked for, by any thread.</summary>
public sealed class Sprite(string name, Vector2 size, Func<Texture> paint)
{
    private readonly Lazy<Texture> texture = new(() => MakingCosts.Paint(paint));

    public Sprite(string name, Texture texture)
        : this(name, new Vector2(texture.Width, texture.Height), () => texture) { }

    public string Name { get; } = name;
    public Vector2 Size { get; } = size;
    public Texture Texture => texture.Value;

    /// <summary>The edges that do not stretch. With side borders only, the ends scale with the height.</summary>
    public Margins Border { get; init; }

    /// <summary>How far the texture reaches beyond <see cref="Size"/> on each side, for a shadow.</summary>
    public float Bleed { get; init; }

    public override string ToString() => Name;
}
