/*
 * Records full-screen passes for later drawing and chains the camera's image effects. Record hands
 * each enabled effect the current Result and a spare output; the effect's blits come back through
 * Add, which queues them in call order. Clear empties the queue and points Result back at Scene.
 */
using System.Runtime.InteropServices;

namespace Okaro.Engine;

/// <summary>The full-screen passes of one frame, which lead from <see cref="Scene"/> to <see cref="Result"/>.</summary>
public sealed class PassList
{
    private static readonly Material Plain = new(Shader.Copy);

    private readonly List<FullScreenPass> passes = [];
    /// <summary>
    /// Entry i belongs to pass i. Clear leaves these in place, so later passes overwrite them
    /// instead of allocating materials.
    /// </summary>
    private readonly List<Material> snapshots = [];
    private readonly RenderTexture[] outputs = [RenderTexture.OfScreen(), RenderTexture.OfScreen()];

    public PassList() => Result = Scene;

    /// <summary>Stands for the camera's picture.</summary>
    public RenderTexture Scene { get; } = RenderTexture.OfScreen();
    public RenderTexture Result { get; private set; }
    public ReadOnlySpan<FullScreenPass> Items => CollectionsMarshal.AsSpan(passes);

    internal void Add(Texture? source, RenderTexture destination, Material? material)
    {
        // Effects change a material between its passes, so each pass keeps the values that it was given.
        if (snapshots.Count == passes.Count)
            snapshots.Add(new Material(Plain));
        var snapshot = snapshots[passes.Count];
        snapshot.CopyFrom(material ?? Plain);
        passes.Add(new FullScreenPass(source, destination, snapshot));
    }

    internal void AddClear(RenderTexture target, Color color)
    {
        Add(null, target, null);
        // Colours the pass's own snapshot, so the shared Plain stays as it was.
        passes[^1].Material.Color = color;
    }

    internal void Clear()
    {
        passes.Clear();
        Result = Scene;
    }

    internal void Record(Camera camera)
    {
        var components = camera.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IImageEffect effect and Component { Enabled: true })
                Record(effect);
        }
    }

    private void Record(IImageEffect effect)
    {
        // Alternates targets so that no effect reads what it writes: Scene to 0, 0 to 1, 1 to 0.
        var destination = Result == outputs[0] ? outputs[1] : outputs[0];
        try
        {
            effect.OnRenderImage(Result, destination);
            // Reached only if the effect returns; after a throw, the next effect gets the same
            // source and destination.
            Result = destination;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
