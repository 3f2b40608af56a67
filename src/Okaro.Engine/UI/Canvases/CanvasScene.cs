namespace Okaro.Engine.UI;

/// <summary>All running canvases: lays them out, draws them and finds what is under the pointer.</summary>
internal sealed class CanvasScene : IDrawable
{
    private static readonly List<Canvas> Canvases = [];
    private static readonly CanvasScene Drawable = new();
    private static readonly CanvasPainter Painter = new();
    private static readonly CanvasProbe Probe = new();

    static CanvasScene() => ProcessState.OnReset(Canvases.Clear);

    public static void Add(Canvas canvas)
    {
        Canvases.Add(canvas);
        RenderScene.Add(Drawable);
    }

    public static void Remove(Canvas canvas) => Canvases.Remove(canvas);

    /// <summary>The frame's layout pass, after everything has moved and before anything is drawn.</summary>
    public static void Settle()
    {
        for (var i = 0; i < Canvases.Count; i++)
            Canvases[i].Place();
        LayoutController.SettleAll();
    }

    /// <summary>Appends the hits on one canvas, or on all that have a raycaster, front-most first.</summary>
    public static void Raycast(Vector2 point, List<UIHit> hits, Canvas? only = null)
    {
        Probe.Point = point;
        foreach (var canvas in Canvases)
        {
            if (
                (only is null || canvas == only)
                && canvas.IsRoot
                && canvas.Node.Get<CanvasRaycaster>() is { Enabled: true }
            )
                Probe.Walk(canvas);
        }
        Probe.Hits.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        hits.AddRange(Probe.Hits);
        Probe.Hits.Clear();
    }

    public void Submit(DrawList list)
    {
        Painter.Target = list;
        foreach (var canvas in Canvases)
        {
            if (canvas.IsRoot)
                Painter.Walk(canvas);
        }
    }
}
