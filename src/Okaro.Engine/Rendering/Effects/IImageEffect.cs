namespace Okaro.Engine;

/// <summary>An enabled component on the camera's node that reworks its picture, the camera's canvases included.</summary>
public interface IImageEffect
{
    /// <summary>Fills the destination from the source, by way of <see cref="Graphics"/>.</summary>
    void OnRenderImage(RenderTexture source, RenderTexture destination);
}
