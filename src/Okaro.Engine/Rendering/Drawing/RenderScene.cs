namespace Okaro.Engine;

/// <summary>Knows everything that is drawn, and gathers it into the draw list at the end of each frame.</summary>
public static class RenderScene
{
    private static readonly List<IDrawable> Drawables = [];
    private static readonly Dictionary<IDrawable, int> Slots = new(ReferenceEqualityComparer.Instance);

    static RenderScene() =>
        ProcessState.OnReset(() =>
        {
            Drawables.Clear();
            Slots.Clear();
            DrawList.Begin(null);
        });

    /// <summary>The latest frame.</summary>
    public static DrawList DrawList { get; } = new();

    /// <summary>Drawables are asked in no fixed order; flat ones say where they belong with their batches' order.</summary>
    public static void Add(IDrawable drawable)
    {
        if (Slots.TryAdd(drawable, Drawables.Count))
            Drawables.Add(drawable);
    }

    public static void Remove(IDrawable drawable)
    {
        if (!Slots.Remove(drawable, out int slot))
            return;

        var last = Drawables[^1];
        Drawables.RemoveAt(Drawables.Count - 1);
        if (last != drawable)
            (Drawables[slot], Slots[last]) = (last, slot);
    }

    /// <summary>Fills the draw list anew. Hooks that run later in the frame may still add lines and overlay images.</summary>
    public static void Build()
    {
        var camera = Camera.Main;
        DrawList.Begin(camera);
        int mask = camera?.CullingMask ?? -1;
        for (int i = 0; i < Drawables.Count; i++)
        {
            if (mask == -1 || Drawables[i] is not Renderer renderer || (mask & (1 << renderer.Node.Layer)) != 0)
                Submit(Drawables[i]);
        }
        DrawList.End();
        if (camera is null)
            return;

        camera.AnnounceRendered();
        DrawList.Passes.Record(camera);
    }

    private static void Submit(IDrawable drawable)
    {
        try
        {
            drawable.Submit(DrawList);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
