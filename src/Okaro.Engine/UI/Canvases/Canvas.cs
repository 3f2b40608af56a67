namespace Okaro.Engine.UI;

/// <summary>
/// The root of a tree of graphics. A canvas inside another is part of it: it can only hide its branch or, with a
/// sorting order, lift it above the rest and out of any mask. Sorting orders add up from the root down, so a canvas
/// inside a lifted branch is lifted from where that branch stands.
/// </summary>
public sealed class Canvas : Component
{
    public const float DefaultDepth = 21.59f;

    private float? planeDistance;

    public CanvasMode Mode
    {
        get;
        set
        {
            // A canvas starts as an overlay, whose pose in pixels would mean nothing in the world.
            if (value == CanvasMode.WorldSpace && field != value && IsRunning && IsRoot)
                (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (
                    Vector3.Zero,
                    Quaternion.Identity,
                    Vector3.One
                );
            field = value;
            Place();
        }
    }

    /// <summary>The camera it is seen through; the main one when none is set.</summary>
    public Camera? Camera
    {
        get;
        set
        {
            field = value;
            Place();
        }
    }

    /// <summary>How far from the camera a camera-space canvas stands.</summary>
    public float PlaneDistance
    {
        get => planeDistance ?? (Viewer?.NearClip ?? 0) + DefaultDepth;
        set
        {
            planeDistance = value;
            Place();
        }
    }

    public int SortingOrder { get; set; }

    /// <summary>Lets meshes hide a world-space canvas, but for the graphics that draw on top.</summary>
    public bool HiddenByWorld { get; set; }

    internal Camera? Viewer => Camera.IsAlive ? Camera : Engine.Camera.Main;
    internal bool IsRoot => RootOf(Node) == this;

    internal DrawLayer Layer =>
        Mode switch
        {
            CanvasMode.Overlay => DrawLayer.Overlay,
            CanvasMode.ScreenSpaceCamera => DrawLayer.Camera,
            _ => HiddenByWorld ? DrawLayer.World : DrawLayer.WorldOnTop,
        };

    /// <summary>From the canvas's units to the space it is drawn in: logical pixels, or the world.</summary>
    internal Matrix4x4 Placement =>
        Mode == CanvasMode.WorldSpace
            ? Node.LocalToWorld
            : Matrix4x4.CreateScale(PixelsPerUnit) * Matrix4x4.CreateTranslation((Vector3)Screen.Center);

    private float PixelsPerUnit => Node.Get<CanvasScaler>()?.ScaleFactor ?? 1;

    /// <summary>The sorting order that the canvases above a node, but not on it, lift it to.</summary>
    public static int OrderAbove(Node node)
    {
        var order = 0;
        for (var above = node.Parent; above is not null; above = above.Parent)
            order += above.Get<Canvas>()?.SortingOrder ?? 0;
        return order;
    }

    /// <summary>The outermost canvas at or above a node.</summary>
    public static Canvas? RootOf(Node? node) => node is null ? null : RootOf(node.Parent) ?? node.Get<Canvas>();

    /// <summary>Where a point of the screen falls in a node's own space; false when it misses the node's plane.</summary>
    public static bool TryScreenToLocal(Node node, Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        return RootOf(node) is { } canvas && canvas.TryUnproject(canvas.PlacementOf(node), screenPoint, out local);
    }

    /// <summary>The logical pixels that a node's rectangle covers; empty when it is on no canvas.</summary>
    public static Rect ScreenRectOf(Node node) => ScreenRectOf(node, node.Rect);

    /// <summary>The logical pixels that a rectangle of a node's own space covers, such as what its lines fill.</summary>
    public static Rect ScreenRectOf(Node node, Rect local) =>
        RootOf(node) is { } canvas ? canvas.Project(canvas.PlacementOf(node), local) : default;

    /// <summary>
    /// The corners of a node on a screen canvas, clockwise from the bottom left. Unlike a projection of its world
    /// corners, they are exact, also while the camera moves. False for any other node.
    /// </summary>
    public static bool TryGetScreenCorners(Node node, Span<Vector2> corners)
    {
        if (RootOf(node) is not { Mode: not CanvasMode.WorldSpace } canvas)
            return false;
        var (placement, rect) = (canvas.PlacementOf(node), node.Rect);
        ReadOnlySpan<Vector2> local = [rect.Min, new(rect.X, rect.YMax), rect.Max, new(rect.XMax, rect.Y)];
        for (var i = 0; i < local.Length; i++)
            corners[i] = System.Numerics.Vector2.Transform(local[i], placement);
        return true;
    }

    internal static Matrix4x4 LocalPlacement(Node node)
    {
        var placement =
            Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation.Value);
        placement.Translation = node.LocalPosition;
        return placement;
    }

    /// <summary>Lays every canvas out again, once the screen has changed its shape.</summary>
    internal static void PlaceAll()
    {
        foreach (var canvas in Scene.FindComponents<Canvas>())
            canvas.Place();
    }

    /// <summary>Sizes and poses the node so that it covers the screen.</summary>
    internal void Place()
    {
        if (Node is null || Mode == CanvasMode.WorldSpace || !IsRunning || !IsRoot)
            return;

        Node.Size = Screen.Size / PixelsPerUnit;
        if (Mode == CanvasMode.ScreenSpaceCamera && Viewer is { } camera)
            Pose(
                camera.Node.Position + camera.Node.Forward * PlaneDistance,
                camera.Node.Rotation,
                2 * camera.HalfHeightAt(PlaneDistance) / Screen.Height
            );
        else
            Pose(Screen.Center, Quaternion.Identity, 1);
    }

    internal Rect Project(in Matrix4x4 placement, Rect rect)
    {
        Vector2 min = Vector2.One * float.MaxValue,
            max = -min;
        foreach (
            var corner in (ReadOnlySpan<Vector2>)[rect.Min, rect.Max, new(rect.X, rect.YMax), new(rect.XMax, rect.Y)]
        )
        {
            Vector3 point = System.Numerics.Vector3.Transform((Vector3)corner, placement);
            if (Mode == CanvasMode.WorldSpace && Viewer is { } camera)
                point = camera.WorldToScreenPoint(point);
            (min, max) = (Vector2.Min(min, point.XY), Vector2.Max(max, point.XY));
        }
        return Rect.Between(min, max);
    }

    internal bool TryUnproject(in Matrix4x4 placement, Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        var inWorld = Mode == CanvasMode.WorldSpace;
        var ray =
            inWorld && Viewer is { } camera
                ? camera.ScreenPointToRay(screenPoint)
                : new Ray(screenPoint, Vector3.Forward);
        var right = new Vector3(placement.M11, placement.M12, placement.M13);
        var up = new Vector3(placement.M21, placement.M22, placement.M23);
        var normal = Vector3.Cross(right, up);
        var facing = Vector3.Dot(normal, ray.Direction);
        if (facing == 0)
            return false;

        var toOrigin = (Vector3)placement.Translation - ray.Origin;
        var distance = Vector3.Dot(normal, toOrigin) / facing;
        var offset = ray.Direction * distance - toOrigin;
        local =
            new Vector2(
                Vector3.Dot(Vector3.Cross(offset, up), normal),
                Vector3.Dot(Vector3.Cross(right, offset), normal)
            ) / normal.SquaredLength;
        return !inWorld || distance >= 0;
    }

    protected override void OnActivate()
    {
        CanvasScene.Add(this);
        Place();
    }

    protected override void OnDeactivate() => CanvasScene.Remove(this);

    protected override void OnParentChanged() => Place();

    private Matrix4x4 PlacementOf(Node node) =>
        node == Node ? Placement : LocalPlacement(node) * PlacementOf(node.Parent!);

    private void Pose(Vector3 position, Quaternion rotation, float worldUnitsPerPixel)
    {
        Node.Position = position;
        Node.Rotation = rotation;
        Node.LocalScale = Vector3.One * (worldUnitsPerPixel * PixelsPerUnit / (Node.Parent?.WorldScale.X ?? 1));
    }
}
