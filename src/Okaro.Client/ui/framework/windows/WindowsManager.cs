namespace Okaro.UI;

/// <summary>Owns the screen canvas and the world canvas, and hands out windows by name from a pool.</summary>
public sealed partial class WindowsManager : UIMonoBehaviorSingleton<WindowsManager>
{
    private const float FONT_SIZE_RETRY_GAP = 0.01f;

    private readonly List<WindowBase> windows = [];
    private ClosingTap? closingTap;
    private readonly Dictionary<Type, WindowBase> kept = [];

    /// <summary>Further canvases, in which a pointer hint may look for its target.</summary>
    public List<Node> SelfCanvasTransforms { get; } = [];
    public CanvasInfo Canvas2D { get; private set; } = null!;
    public CanvasInfo Canvas3D { get; private set; } = null!;
    public bool GameStarted { get; private set; }

    /// <summary>Every window that was ever loaded, once, open or not.</summary>
    public WindowBase[] Windows => [.. windows];
    public Graphic[] CanvasRenderers => Node.GetAllInChildren<Graphic>();
    public Graphic[] CanvasRenderers2D => Canvas2D.Transform.GetAllInChildren<Graphic>();
    public Graphic[] CanvasRenderers3D => Canvas3D.Transform.GetAllInChildren<Graphic>();

    /// <summary>A window that is not shown yet; null when there is none of that name. No other window is ever hidden.</summary>
    public WindowBase? Load2DWindow(string? name, bool hideCurrentWindow = false, WindowBase? parent = null) =>
        Load(name, parent?.Node ?? Canvas2D.Transform);

    public WindowBase? Load3DWindow(string? name, WindowBase? parent = null) =>
        Load(name, parent?.Node ?? Canvas3D.Transform);

    /// <summary>The window that is named like its class.</summary>
    public T Load2DWindow<T>()
        where T : WindowBase => (T)Load2DWindow(typeof(T).Name)!;

    public T Load3DWindow<T>()
        where T : WindowBase => (T)Load3DWindow(typeof(T).Name)!;

    /// <summary>Returns a window to the pool.</summary>
    public void DestroyWindow(WindowBase? window)
    {
        Development.Assert(window is not null, "Window cannot be null");
        if (window is not null)
            ObjectPool<WindowBase>.Instance.SendToPool(window);
    }

    /// <summary>The first window of that name that was loaded, open or not.</summary>
    public WindowBase? FindWindow(string name)
    {
        foreach (var window in windows)
        {
            if (window.Node.Name == name)
                return window;
        }
        return null;
    }

    /// <summary>Whether a window of that layer is up on the screen.</summary>
    public bool IsAnyUp(ScreenLayer layer)
    {
        foreach (var window in windows)
        {
            if (window.Layer == layer && window.IsAlive && window.IsUp && window.Node.IsWithin(Canvas2D.Transform))
                return true;
        }
        return false;
    }

    public WindowBase? FindOpenWindow(string name) =>
        windows.FirstOrDefault(window => window.Node.Name == name && !window.Minimized);

    public void SetCameraPlaneDistance(float depth) =>
        Canvas2D.Canvas.PlaneDistance = (CameraExtensions.WorldCamera?.NearClip ?? 0) + depth;

    /// <summary>Gives texts that shrink to fit the size of the smallest. It does nothing while any of them is hidden.</summary>
    public void FontSizeOptimizer(params TextExtension[] texts)
    {
        if (texts.Length == 0 || !texts.All(text => text.Node.ActiveInHierarchy))
            return;

        // The size of a text that is still to be written is not known yet.
        var smallest = texts.Min(text => text.IsWritePending ? 0 : (int)text.FittedFontSize);
        if (smallest == 0)
        {
            DelayedCall(() => FontSizeOptimizer(texts), FONT_SIZE_RETRY_GAP);
            return;
        }
        foreach (var text in texts)
            text.FontSize = smallest;
    }

    internal T Keep<T>(bool inWorld, string? name = null)
        where T : WindowBase
    {
        if (kept.GetValueOrDefault(typeof(T)) is not { IsDestroyed: false } window)
            kept[typeof(T)] = window = Load(name ?? typeof(T).Name, (inWorld ? Canvas3D : Canvas2D).Transform)!;
        return (T)window;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (Node.Position, Node.SizeDelta) = (Vector3.Zero, Vector2.Zero);
        Canvas2D = new CanvasInfo(Node, CanvasMode.ScreenSpaceCamera);
        Canvas3D = new CanvasInfo(Node, CanvasMode.WorldSpace);
        OnCameraReady();

        var (windowPool, widgetPool) = (ObjectPool<WindowBase>.Instance, ObjectPool<WidgetBase>.Instance);
        (windowPool.ObjectHolder, windowPool.Factory) = (new WindowObjectHolder(), new WindowFactory());
        (widgetPool.ObjectHolder, widgetPool.Factory) = (new WidgetObjectHolder(), new WidgetFactory());

        EventManager.AddListener(CameraEvents.CAMERA_READY, OnCameraReady);
        EventManager.AddListener(GameEvents.GAME_STARTED, OnGameStarted);
        closingTap = new ClosingTap(() => windows.Where(window => window.IsAlive));
        closingTap.Listen();
    }

    protected override void OnRemove()
    {
        base.OnRemove();
        EventManager.RemoveListener(CameraEvents.CAMERA_READY, OnCameraReady);
        EventManager.RemoveListener(GameEvents.GAME_STARTED, OnGameStarted);
        closingTap?.StopListening();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        EscapeKey.Heed(windows, Canvas2D.Transform);
    }

    private WindowBase? Load(string? name, Node parent)
    {
        Development.Assert(!string.IsNullOrEmpty(name), "Window name cannot be null");
        if (
            string.IsNullOrEmpty(name)
            || ObjectPool<WindowBase>.Instance.GetFromPool(new WindowUserData(name, parent)) is not { } window
        )
            return null;
        if (!windows.Contains(window))
            windows.Add(window);
        return window;
    }

    private void OnCameraReady()
    {
        Canvas2D.Canvas.Camera = Canvas3D.Canvas.Camera = CameraExtensions.WorldCamera;
        SetCameraPlaneDistance(Canvas.DefaultDepth);
    }

    private void OnGameStarted() => GameStarted = true;

    /// <summary>One of the two canvases.</summary>
    public sealed class CanvasInfo
    {
        public CanvasInfo(Node parent, CanvasMode renderMode)
        {
            Transform = new Node(renderMode.ToString(), parent);
            Transform.EnsureRect();
            Canvas = Transform.Attach(new Canvas { Mode = renderMode });
            Raycaster = Transform.Add<CanvasRaycaster>();
            CanvasScaler = Transform.Add<CanvasScaler>();
        }

        public Canvas Canvas { get; }
        public CanvasRaycaster Raycaster { get; }
        public CanvasScaler CanvasScaler { get; }

        /// <summary>The parent of the windows.</summary>
        public Node Transform { get; }

        public void SetVisible(bool value) => Canvas.Enabled = value;
    }
}
