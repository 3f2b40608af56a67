namespace Okaro.Logic.CameraSystem;

/// <summary>Keeps the place where the world camera should be; each kind of camera gets there in its own way.</summary>
public abstract partial class CameraController : WorldMonoBehavior
{
    public const string INITIAL_OBJECT_NAME = "CameraInitialLookAt";

    protected const float MAX_STEP_TIME = 0.1f;

    private const float ARRIVED_SQUARED_DISTANCE = 0.01f;
    private const float RESTING_SQUARED_DISTANCE = 0.001f;

    /// <summary>The smooth time of the look-at in progress, and otherwise <see cref="SmoothTime"/>.</summary>
    protected float overridedSmoothTime;

    private Vector3 targetPosition;
    private bool cameraMoveInProgress;
    private Action? onLookAtDone;

    static CameraController() => ProcessState.OnReset(() => (Camera, Instance) = (null!, null!));

    /// <summary>Null, like <see cref="Instance"/>, until the game controller has been created.</summary>
    public static Camera Camera { get; set; } = null!;

    public static CameraController Instance { get; set; } = null!;

    /// <summary>Pitch and yaw in degrees.</summary>
    public Vector2 Rotation { get; set; }

    public float DistanceFromTarget { get; set; } = 10f;
    public float SmoothTime { get; set; } = 1f;
    public float ZoomSpeed { get; set; } = 1f;
    public float CameraDeccelerationTime { get; set; } = 0.1f;
    public float BounceDeccerationTime { get; set; }
    public float BounceMagnitude { get; set; }

    public Quaternion TargetRotation { get; set; } = Quaternion.Identity;
    public float CurrentZoomValue { get; set; }
    public float AdditionalZoom { get; set; }

    public Vector3 TargetPosition
    {
        get => targetPosition;
        set
        {
            cameraMoveInProgress = value != targetPosition;
            targetPosition = value;
        }
    }

    /// <summary>Where the camera stands once it has arrived.</summary>
    protected virtual Vector3 RestingPosition => targetPosition;

    /// <summary>The point of a level plane under a screen position; zero when there is none.</summary>
    public static Vector3 GroundPositionFromScreenAndYOffGround(Vector2 screenPosition, float height)
    {
        if (!Instance.IsAlive || Camera.Main?.ScreenPointToRay(screenPosition) is not { } ray)
            return Vector3.Zero;
        return ray.HitsPlane(Vector3.Up * height, Vector3.Up, out var distance) ? ray.PointAt(distance) : Vector3.Zero;
    }

    public Vector3 GetCameraFocus(Vector2 offset) => GroundPositionFromScreenAndYOffGround(Screen.Center + offset, 0f);

    public virtual void LookAt(Vector3 position, Action? onDone = null) => LookAt(position, SmoothTime, onDone);

    /// <summary>Starts a move. The callback of an earlier move that has not arrived is dropped.</summary>
    public virtual void LookAt(Vector3 position, float smoothTime, Action? onDone = null)
    {
        LeaveOpening();
        TargetPosition = AimAt(position);
        overridedSmoothTime = smoothTime;
        onLookAtDone = onDone;
    }

    /// <summary>The view is the player's from now on, as after a drag: the opening view makes no more room in it.</summary>
    public void HandToPlayer() => LeaveOpening();

    /// <summary>Glides back to a place where the camera stood, as its <see cref="TargetPosition"/> gave it.</summary>
    public void GlideTo(Vector3 standing) =>
        LookAt(
            standing - (Quaternion.Euler(Rotation.X, Rotation.Y, 0f) * Vector3.Back).Normalized * DistanceFromTarget
        );

    public virtual void LookAtImmediately(Vector3 position)
    {
        LeaveOpening();
        targetPosition = AimAt(position);
    }

    public void FocusOnArea(Vector3 position, GridBound bound, Action? onDone = null) =>
        FocusOnArea(position, bound, SmoothTime, onDone);

    public void FocusOnArea(Vector3 position, GridBound bound, float smoothTime, Action? onDone = null)
    {
        var size = new Vector3(bound.X, bound.Height, bound.Y) * Grid.Instance.TileSize;
        FocusOnRadius(size.Length / 2f);
        LookAt(position.AddY(size.Y / 2f), smoothTime, onDone);
    }

    /// <summary>Sets the zoom value that shows a radius in world units.</summary>
    public abstract void FocusOnRadius(float radius);

    public virtual bool OnZoom() => true;

    /// <summary>Runs in every frame in which the camera is at its target.</summary>
    protected virtual void OnLookAtDone()
    {
        overridedSmoothTime = SmoothTime;

        // Taken first, so that the callback may start another move with a callback of its own.
        var onDone = onLookAtDone;
        onLookAtDone = null;
        onDone?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Camera = Node.GetOrAdd<Camera>();
        Instance = this;
        TargetRotation = Quaternion.Euler(Rotation.X, Rotation.Y, 0f);
        overridedSmoothTime = SmoothTime;
        EventManager.BroadcastAll(CameraEvents.CAMERA_READY);
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        bounds = Grid.Instance.Bounds;
        if (Grid.Instance.Node.Find(INITIAL_OBJECT_NAME) is { } initial)
        {
            LookAt(initial.Position);
            OpenClearOfHud();
        }
    }

    protected override void OnLateFrame()
    {
        var remaining = (RestingPosition - Node.Position).SquaredLength;
        ClearOpeningOfHud(remaining < RESTING_SQUARED_DISTANCE);
        if (remaining > ARRIVED_SQUARED_DISTANCE)
            return;

        if (remaining >= RESTING_SQUARED_DISTANCE && cameraMoveInProgress)
        {
            cameraMoveInProgress = false;
            EventManager.BroadcastAll(CameraEvents.CAMERA_MOVED);
        }
        OnLookAtDone();
    }

    /// <summary>Turns to the fixed angle, and gives the place within the bounds from which the position is seen.</summary>
    private Vector3 AimAt(Vector3 position)
    {
        TargetRotation = Quaternion.Euler(Rotation.X, Rotation.Y, 0f);
        var target = position + (TargetRotation * Vector3.Back).Normalized * DistanceFromTarget;
        return IsInSafeArea(target) ? target : FindInetersectionPointOnBound(target);
    }
}
