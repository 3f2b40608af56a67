namespace Okaro.Engine;

/// <summary>Looks along its node's forward axis. Screen points are logical pixels, with the distance ahead as z.</summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Active = [];

    static Camera() => ProcessState.OnReset(Active.Clear);

    /// <summary>The camera that the world is drawn through: the one activated last.</summary>
    public static Camera? Main => Active.Count > 0 ? Active[^1] : null;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle of the perspective view, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000;
    public Color BackgroundColor { get; set; } = new(0.53f, 0.78f, 0.92f, 1);
    public int CullingMask { get; set; } = -1;

    public float Aspect => Screen.Aspect;

    /// <summary>The camera as it stands now, frozen for drawing.</summary>
    public CameraView View =>
        new(Node.Position, Node.Right, Node.Up, Node.Forward, Orthographic, HalfHeightAt(1), Aspect, NearClip, FarClip);

    /// <summary>Half the height of what is seen at a distance ahead, in world units.</summary>
    public float HalfHeightAt(float distance) =>
        Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    public Vector3 WorldToViewportPoint(Vector3 point) => View.ToViewport(point);

    public Vector3 ViewportToWorldPoint(Vector3 point) => View.ToWorld(point);

    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    public Vector3 ScreenToViewportPoint(Vector3 point) =>
        new(point.X / Screen.Width, point.Y / Screen.Height, point.Z);

    public Vector3 ViewportToScreenPoint(Vector3 point) =>
        new(point.X * Screen.Width, point.Y * Screen.Height, point.Z);

    public Ray ScreenPointToRay(Vector2 point) =>
        ViewportPointToRay(new Vector2(point.X / Screen.Width, point.Y / Screen.Height));

    /// <summary>The ray through a point of the view, starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector2 point)
    {
        var view = View;
        var origin = view.ToWorld(new Vector3(point.X, point.Y, NearClip));
        return new Ray(origin, (view.ToWorld(new Vector3(point.X, point.Y, FarClip)) - origin).Normalized);
    }

    /// <summary>Tells the components on its node that the world is in the draw list, and that they may add to it.</summary>
    internal void AnnounceRendered()
    {
        var components = Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].Enabled)
                components[i].Call(Hook.CameraRendered);
        }
    }

    protected override void OnActivate() => Active.Add(this);

    protected override void OnDeactivate() => Active.Remove(this);
}
