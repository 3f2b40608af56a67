/*
 * Collects shapes in a queue and draws them when the camera it sits on has rendered. The first use
 * of Instance adds the component to the world camera's node, and OnCreate then prepares the label
 * pool and the canvas. Line shapes are drawn directly through Lines, while text shapes take a
 * label from the pool, whose factory puts new labels on that canvas.
 */
using Okaro.Engine.UI;
using Okaro.UI.Items;

namespace Okaro.Utilities.DebugDraw;

/// <summary>Sits on the world camera, and draws each queued shape once after the camera has rendered.</summary>
public sealed class DebugDrawRenderer : WorldMonoBehavior
{
    /// <summary>
    /// Checked with IsAlive at each use, so a renderer that went with its camera is replaced by one
    /// on the current camera.
    /// </summary>
    private static DebugDrawRenderer? instance;

    private readonly Queue<DrawInfo> drawsInfo = [];

    static DebugDrawRenderer() => ProcessState.OnReset(() => instance = null);

    /// <summary>Needs the world camera to exist, and lives as long as it does.</summary>
    public static DebugDrawRenderer Instance =>
        instance.IsAlive ? instance : instance = CameraExtensions.WorldCamera!.Node.Add<DebugDrawRenderer>();

    /// <summary>The canvas in the world that holds the labels.</summary>
    public Node CanvasTransform { get; private set; } = null!;

    public void AddNewDraw(DrawInfo drawInfo) => drawsInfo.Enqueue(drawInfo);

    /// <summary>Makes a canvas for labels.</summary>
    public Node GetCanvas()
    {
        var node = new Node("WorldCanvas");
        node.Attach(new Canvas { Mode = CanvasMode.WorldSpace, Camera = Node.Get<Camera>() });
        node.Add<CanvasRaycaster>();
        node.Add<CanvasScaler>();
        return node;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The factory looks up CanvasTransform only when it makes a label, by which time the line
        // below must have run.
        ObjectPool<DebugTextInfo>.Instance.Factory = new DebugTextItemFactory();
        CanvasTransform = GetCanvas();
    }

    protected override void OnCameraRendered()
    {
        // Emptying the queue is what limits a shape to one drawing; a caller that wants it to stay
        // must add it again.
        while (drawsInfo.TryDequeue(out var drawInfo))
        {
            Lines.Color = drawInfo.Color;
            drawInfo.Draw();
            // A shape may leave its own matrix behind, as the circle does, and the next shape must
            // start from world coordinates.
            Lines.Matrix = System.Numerics.Matrix4x4.Identity;
        }
    }

    private sealed class DebugTextItemFactory : IPoolObjectFactory<DebugTextInfo>
    {
        public DebugTextInfo Instantiate(object? userData)
        {
            var node = new Node("TextGo", Instance.CanvasTransform);
            // The text view has to be attached before DebugTextInfo is added, because that
            // component looks for it in OnCreate.
            node.Attach(
                new TextView
                {
                    Font = GameResources.GameFont,
                    FontSize = 1,
                    BestFit = false,
                    Wrap = false,
                    Alignment = Alignment.MiddleCenter,
                }
            );
            return node.Add<DebugTextInfo>();
        }

        public void Destroy(DebugTextInfo item) => Development.DestroySceneObject(item.Node);

        public void AfterSendToPool(DebugTextInfo item) { }

        public void BeforeGetFromPool(DebugTextInfo item, object? userData) { }
    }
}
