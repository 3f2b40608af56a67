/*
 * Keeps the list of active effects and runs it for the PostProcessBehavior that it places on the
 * world camera. That component calls back into Update and OnRenderImage, and is enabled only while
 * there are effects. An effect must not add or remove effects from its own Update or Render,
 * because changing the list during the loop throws.
 */
namespace Okaro.Shaders.PostProcessEffectSystem;

/// <summary>Passes the game camera's image through the effects that callers have added, in order.</summary>
public sealed class PostProcessEffectManager : Singleton<PostProcessEffectManager>
{
    private readonly EffectsList effects = [];
    private readonly PostProcessBehavior behavior = CameraExtensions.WorldCamera!.Node.Add<PostProcessBehavior>();

    private PostProcessEffectManager() => behavior.Enabled = false;

    public IReadOnlyList<PostProcessEffect> Effects => effects;

    public void AddEffect(PostProcessEffect effect)
    {
        behavior.Enabled = true;
        if (!effects.Contains(effect))
            effects.Add(effect);
    }

    public void RemoveEffect(PostProcessEffect effect)
    {
        effects.Remove(effect);
        behavior.Enabled = effects.Count > 0;
    }

    public void Update()
    {
        foreach (var effect in effects)
            effect.Update();
    }

    /// <summary>
    /// The untouched scene goes to each effect beside the output of the one before; the first
    /// effect gets the scene as both.
    /// </summary>
    public void OnRenderImage(RenderTexture scene, RenderTexture destination)
    {
        var current = scene;
        foreach (var effect in effects)
        {
            effect.Render(scene, current);
            current = effect.Output;
        }
        Graphics.Blit(current, destination);
    }

    /// <summary>The effects in order of addition.</summary>
    public sealed class EffectsList : List<PostProcessEffect>;
}
