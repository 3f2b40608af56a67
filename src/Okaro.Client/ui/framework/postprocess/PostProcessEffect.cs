namespace Okaro.Shaders.PostProcessEffectSystem;

/// <summary>One link in the chain of full-screen effects, with an output image of its own.</summary>
public abstract class PostProcessEffect(string name, int width, int height, int depth, TextureFormat format)
{
    protected const int DEPTH_BITS = 24;

    protected PostProcessEffect(string name)
        : this(name, Screen.Width, Screen.Height, DEPTH_BITS, TextureFormat.Rgba) { }

    public string Name { get; } = name;
    public RenderTexture Output { get; } = new(width, height, depth, format);

    public virtual void Update() { }

    /// <summary>Fills the output from the camera's image or from the output of the effect before.</summary>
    public abstract void Render(RenderTexture scene, RenderTexture previous);
}
