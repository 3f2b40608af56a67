namespace Okaro.Shaders.PostProcessEffectSystem;

/// <summary>Sits on the camera and hands its frames to the effect chain.</summary>
public sealed class PostProcessBehavior : WorldMonoBehavior, IImageEffect
{
    public void OnRenderImage(RenderTexture source, RenderTexture destination) =>
        PostProcessEffectManager.Instance.OnRenderImage(source, destination);

    protected override void OnFrame()
    {
        base.OnFrame();
        PostProcessEffectManager.Instance.Update();
    }
}
