namespace Okaro.Engine.Desktop;

/// <summary>What the renderer spends on a picture.</summary>
/// <param name="Samples">Samples a pixel for smooth edges; 0 for one.</param>
/// <param name="SparesPixels">Whether models are lit at their corners, and shadows looked up fewer times.</param>
/// <param name="ShadowBudget">Triangles a frame for bringing the shadows of moved things up to date.</param>
/// <param name="BlendsMipmaps">Whether a texture fades between its sizes.</param>
public sealed record Quality(int Samples, bool SparesPixels, int ShadowBudget, bool BlendsMipmaps)
{
    public static Quality Full { get; } = new(4, false, int.MaxValue, true);

    /// <summary>For machines that draw without a graphics card.</summary>
    public static Quality Software { get; } = new(0, true, 8000, false);

    internal static Quality For(GL gl)
    {
        string name = gl.GetStringS(GLEnum.Renderer);
        string[] softwareNames = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];
        return softwareNames.Any(name.Contains) ? Software : Full;
    }
}
