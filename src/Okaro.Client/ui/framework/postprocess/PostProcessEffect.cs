namespace Okaro.Shaders.PostProcessEffectSystem;

/// <summary>One link in the chain of full-screen effects, with an output image of its own.</summary>
public abstract class PostProcessEffect(string name, RenderTexture output)
{
    protected const int DEPTH_BITS = 24;

    protected PostProcessEffect(string name)
        : this(name, RenderTexture.OfScreen(DEPTH_BITS)) { }

    public string Name { get; } = name;
    public RenderTexture Output { get; } = output;

    public virtual void Update() { }

    /// <summary>Fills the output from the camera's image or from the output of the effect before.</summary>
    public abstract void Render(RenderTexture scene, RenderTexture previous);
}
