namespace Okaro.Engine;

/// <summary>Names one of the backend's programs.</summary>
public sealed class Shader
{
    private static readonly Dictionary<string, Shader> ByName = [];

    private Shader(string name, int renderQueue = Material.GeometryQueue)
    {
        (Name, RenderQueue) = (name, renderQueue);
        ByName[name] = this;
    }

    /// <summary>Vertex colour times texture, in sun, sky light and shadow.</summary>
    public static Shader Lit { get; } = new("Okaro/Lit");

    /// <summary>Vertex colour times texture, without light, seen from both sides.</summary>
    public static Shader Unlit { get; } = new("Okaro/Unlit", Material.TransparentQueue);

    /// <summary>
    /// Level ground: vertex colour times the painted texture, times twice the texture "_Detail" (mid grey changes
    /// nothing), which repeats every "_DetailSize" world units. It casts no shadow.
    /// </summary>
    public static Shader Ground { get; } = new("Okaro/Ground");

    /// <summary>Vertex colour times texture, with drifting ripples and glints. It casts no shadow.</summary>
    public static Shader Water { get; } = new("Okaro/Water");

    /// <summary>Lit, in front of the camera's canvases, and as opaque as the alpha of the material's colour.</summary>
    public static Shader UICharacter { get; } = new("Okaro/UICharacter");

    /// <summary>The vertex colours of <see cref="Lines"/>.</summary>
    public static Shader Colored { get; } = new("Okaro/Colored", Material.TransparentQueue);

    public static Shader Copy { get; } = new("Okaro/Copy");
    public static Shader GrayScale { get; } = new("Okaro/GrayScale");
    public static Shader CircleMask { get; } = new("Okaro/CircleGrayScale");
    public static Shader RectangleMask { get; } = new("Okaro/RectangleGrayScale");
    public static Shader SpriteMask { get; } = new("Okaro/UIAreaGrayScale");
    public static Shader CameraShake { get; } = new("Okaro/CameraShake");
    public static Shader Contrast { get; } = new("Okaro/Contrast");
    public static Shader Fxaa { get; } = new("Okaro/FXAA");

    public string Name { get; }

    /// <summary>The queue in which a new material of this shader starts.</summary>
    public int RenderQueue { get; }

    public static Shader Find(string name) =>
        ByName.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no shader named '{name}'.");

    public override string ToString() => Name;
}
