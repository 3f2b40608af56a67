using System.Runtime.CompilerServices;

namespace Okaro.UI;

public delegate void UISpaceCharacterCallBack();

/// <summary>Keeps a model at one place of the screen, facing the camera, to stand beside a window.</summary>
public abstract class UISpaceCharacter : WorldMonoBehavior, IPoolObject
{
    private const float SECOND_LAYOUT_DELAY = 0.06f;
    private const float HUD_GAP = 16;

    /// <summary>The screen's shape when the sizes were tuned. A wider one sees wider, not taller: a model keeps its height.</summary>
    protected const float TUNED_ASPECT = 16f / 9;

    /// <summary>The viewport point on which the lowest corner of the model's box lands.</summary>
    public float XOffset;
    public float YOffset;

    /// <summary>Divides the model's size.</summary>
    public float ScaleMultiplierValue = 1f;

    /// <summary>The offset counts from the right edge of the view to the model's right side, as a mirrored window has it.</summary>
    public bool FromRight;

    /// <summary>
    /// Where the lower left corner of what is seen of the model stands, in screen pixels, for a window that finds it
    /// room itself, clear of what it must not cover; none for the offsets.
    /// </summary>
    public Vector2? SeenAt;

    /// <summary>Degrees the model turns from the camera about the screen's upward, towards what it stands beside.</summary>
    public float Turn;

    // Each mesh's corners once: the faces of a model with hard edges each have their own copy of a corner.
    private static readonly ConditionalWeakTable<Mesh, Vector3[]> Corners = [];

    protected Camera cameraRef = null!;

    private readonly List<Renderer> renderers = [];
    private Vector3 localScaleHolder;
    private Vector3 cameraLastPosition;
    private bool isFirstFrameShowed = true;
    private UISpaceCharacterCallBack? uiSpaceCharacterCallBack;

    public virtual void GoOutOfPool() => Node.SetActive(true);

    public virtual void GoInPool() => Node.SetActive(false);

    /// <summary>Sizes the model to the camera's view.</summary>
    public abstract void ScaleMultiplier();

    public void SetData(float xOffset, float yOffset, float scaleMultiplierValue)
    {
        (XOffset, YOffset, ScaleMultiplierValue) = (xOffset, yOffset, scaleMultiplierValue);
        CameraOnMoveSetData();
    }

    public void CameraOnMoveSetData()
    {
        if (IsDestroyed || !Node.ActiveSelf)
            return;
        long start = MakingCosts.BeginPlacing();
        try
        {
            ScaleMultiplier();
            SetRotation();
            SetPosition();
        }
        finally
        {
            MakingCosts.EndPlacing(start);
        }
    }

    /// <summary>How much room the model needs between the near plane and its window's canvas.</summary>
    public float GetBoundMagnitude()
    {
        var bound = CalculateDefaultBound();
        return bound.Extents.Length / 6f + bound.Size.Length;
    }

    /// <summary>The box of all renderers, at the scale that the model had when it was made.</summary>
    public Bounds CalculateDefaultBound()
    {
        var scale = Node.LocalScale;
        Node.LocalScale = localScaleHolder;
        var bound = Measure(includeInactive: true);
        Node.LocalScale = scale;
        return bound;
    }

    public Bounds CalculateDynamicBound() => Measure(includeInactive: false);

    /// <summary>Runs an action shortly, once for each activation.</summary>
    public void UIFunctionCallBack(UISpaceCharacterCallBack callBackArgument)
    {
        if (!isFirstFrameShowed)
            return;
        (isFirstFrameShowed, uiSpaceCharacterCallBack) = (false, callBackArgument);
        DelayedCall(uiSpaceCharacterCallBack.Invoke, SECOND_LAYOUT_DELAY);
    }

    public void SetRotation() => Node.Rotation = cameraRef.Node.Rotation * Quaternion.Euler(0f, 180f + Turn, 0f);

    public void SetPosition()
    {
        var near = ViewportPoint(0f, 0f, cameraRef.NearClip);
        var edge = (ViewportPoint(0f, 0f, cameraRef.FarClip) - near).Normalized;
        var corner = near + edge * CalculateDefaultBound().Size.Length;
        var depth = cameraRef.Node.ToLocal(corner).Z;
        var box = CalculateDynamicBound();
        var x = FromRight || SeenAt is not null ? XOffset : Math.Max(XOffset, LeftmostOffset);
        var shift = ViewportPoint(x, YOffset, depth) - ViewportPoint(0f, 0f, depth);

        var pullBack = Vector3.Forward * (box.Size.Z - box.Extents.Z / 2f);
        Node.Position = corner + shift + (Node.Position - box.Min) - pullBack;
        if (FromRight)
            MirrorAcross();
        else if (SeenAt is { } at)
            StandAt(at);
    }

    /// <summary>What the screen shows of the model, from every corner of its meshes: its box, so near, is far larger.</summary>
    public Rect SeenRect()
    {
        long start = MakingCosts.BeginPlacing();
        try
        {
            return MeasureSeen();
        }
        finally
        {
            MakingCosts.EndPlacing(start);
        }
    }

    private Rect MeasureSeen()
    {
        var (min, max) = (Vector2.One * float.MaxValue, Vector2.One * float.MinValue);
        renderers.Clear();
        Node.CollectInChildren(renderers, includeInactive: false);
        // The camera and each mesh's place are read once: a model has thousands of corners.
        var view = cameraRef.View;
        foreach (var each in renderers)
        {
            if (each is not MeshRenderer { Mesh: { } mesh } renderer)
                continue;
            var toWorld = renderer.Node.LocalToWorld;
            foreach (var corner in CornersOf(mesh))
            {
                Vector3 world = System.Numerics.Vector3.Transform(corner, toWorld);
                var point = view.ToViewport(world).XY;
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }
        var screen = new Vector2(Screen.Width, Screen.Height);
        return min.X > max.X ? default : Rect.Between(min * screen, max * screen);
    }

    private static Vector3[] CornersOf(Mesh mesh) =>
        Corners.GetValue(mesh, static mesh => [.. mesh.Vertices.Select(vertex => vertex.Position).Distinct()]);

    // What is seen of the model, not its box, ends as far from the right edge as it begins from the left unmirrored.
    private void MirrorAcross()
    {
        var seen = SeenRect();
        if (seen.Width <= 0)
            return;
        var (left, right) = (seen.X / Screen.Width, seen.XMax / Screen.Width);
        var end = Math.Min(1 - left, RightmostEdge);
        var depth = cameraRef.Node.ToLocal(CalculateDynamicBound().Center).Z;
        Node.Position += ViewportPoint(end - right, 0f, depth) - ViewportPoint(0f, 0f, depth);
    }

    // A step across the screen moves what is seen of the model so near it by nearly as much: a second puts it on the pixel.
    private void StandAt(Vector2 at)
    {
        for (var step = 0; step < 2; step++)
        {
            var seen = SeenRect();
            if (seen.Width <= 0)
                return;
            var (x, y) = ((at.X - seen.X) / Screen.Width, (at.Y - seen.Y) / Screen.Height);
            var depth = cameraRef.Node.ToLocal(CalculateDynamicBound().Center).Z;
            Node.Position += ViewportPoint(x, y, depth) - ViewportPoint(0f, 0f, depth);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        cameraRef = CameraExtensions.WorldCamera!;
        Node.GetOrAdd<ForegroundGroup>();
        ScaleMultiplier();
        localScaleHolder = Node.LocalScale;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        isFirstFrameShowed = true;
        CameraOnMoveSetData();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (cameraRef.Node.Position != cameraLastPosition)
            CameraOnMoveSetData();
        cameraLastPosition = cameraRef.Node.Position;
        if (isFirstFrameShowed)
            UIFunctionCallBack(CameraOnMoveSetData);
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        isFirstFrameShowed = true;
    }

    // Beside the HUD, the model stands clear of the buttons down its side, at which the tutorial may point.
    private static float LeftmostOffset =>
        WindowsManager.HasInstance
        && WindowsManager.Instance.FindOpenWindow(MainMenuWindow.WINDOW_NAME) is MainMenuWindow { isOpen: true } hud
            ? (hud.SideButtonsEdge + HUD_GAP) / Screen.Width
            : 0;

    private static float RightmostEdge =>
        WindowsManager.HasInstance
        && WindowsManager.Instance.FindOpenWindow(MainMenuWindow.WINDOW_NAME) is MainMenuWindow { isOpen: true } hud
            ? (hud.OtherSideButtonsEdge - HUD_GAP) / Screen.Width
            : 1;

    private Vector3 ViewportPoint(float x, float y, float depth) =>
        cameraRef.ViewportToWorldPoint(new Vector3(x, y, depth));

    private Bounds Measure(bool includeInactive)
    {
        renderers.Clear();
        Node.CollectInChildren(renderers, includeInactive);
        var bound = renderers.Count > 0 ? renderers[0].Bounds : new Bounds(Node.Position, Vector3.Zero);
        foreach (var renderer in renderers)
            bound = bound.Including(renderer.Bounds);
        return bound;
    }
}
