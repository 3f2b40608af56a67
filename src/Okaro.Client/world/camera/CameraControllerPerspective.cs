/*
 * Moves a perspective camera by look-ats, drags and the glide after a drag, all of which act
 * through TargetPosition. While lookAtIsInProgress is set, OnFrame approaches the target over
 * time; otherwise it puts the node there directly. Drag handlers shift the target by the movement
 * that the tracker measured and leave it in dragVelocity, which OnFrame goes on applying, ever
 * more slowly, once the finger is up. The base class's late-frame check calls OnLookAtDone when
 * the camera has arrived.
 */
namespace Okaro.Logic.CameraSystem;

/// <summary>The farm's camera. It sits on its target, grabs the ground under a drag, and glides on after it.</summary>
public sealed class CameraControllerPerspective : CameraController
{
    /// <summary>A mouse button comes up a little after the last movement. Within these seconds it is still a fling.</summary>
    private const float FLING_GRACE_TIME = 0.06f;

    private WorldMovement tracker = null!;
    private float lookAtStartTime;
    private bool lookAtIsInProgress;
    private float targetFieldOfView;
    private float lastDragTime;
    /// <summary>
    /// Spring state that Damp carries from frame to frame. A new drag clears it, so that a glide
    /// does not begin with the momentum of the last one.
    /// </summary>
    private Vector3 dragAcceleration;

    private bool FollowsDrag =>
        DragEnabled && !InBouncing && !PinchInProgress && DragBeginLayer == TouchState.Layers.World;

    private static bool ModeAllowsGlide =>
        GameController.CurrentState
            is not (
                GameControllerBase.States.Edit
                or GameControllerBase.States.Freeze
                or GameControllerBase.States.None
            );

    /// <summary>
    /// The base overload without a smooth time ends up here too, so both start the clock.
    /// LookAtImmediately does not, and OnFrame then jumps to the target unless a look-at is
    /// running.
    /// </summary>
    public override void LookAt(Vector3 position, float smoothTime, Action? onDone = null)
    {
        base.LookAt(position, smoothTime, onDone);
        lookAtStartTime = Time.Now;
        lookAtIsInProgress = true;
    }

    /// <summary>
    /// Gives the distance at which half the field of view spans the radius, divided by the aspect.
    /// With radius 10, a 60 degree view and aspect 2 it is 10 / 0.577 / 2, about 8.7.
    /// </summary>
    public override void FocusOnRadius(float radius) =>
        CurrentZoomValue = radius / MathF.Tan(Camera.FieldOfView / 2f * Maths.DegToRad) / Camera.Aspect;

    public override bool OnZoom() => AddValueToTargetPosition(Node.Forward * (AdditionalZoom * ZoomSpeed));

    public override void OnDragBegin(Vector2 position, TouchState.Layers layer, int fingerID)
    {
        base.OnDragBegin(position, layer, fingerID);
        dragAcceleration = Vector3.Zero;
        if (FollowsDrag)
            EventManager.BroadcastAll(CameraEvents.CAMERA_MOVED);
    }

    public override void OnDrag(Vector2 direction, float amount, TouchState.Layers layer, int fingerID)
    {
        if (!FollowsDrag)
            return;

        // The ground was grabbed as it is seen now, so a look-at ends where it has got to.
        if (lookAtIsInProgress)
            TargetPosition = IsInSafeArea(Node.Position) ? Node.Position : TargetPosition;
        // The look-at's callback is not dropped: OnFrame now puts the node on the target, so the
        // arrival check still runs it.
        lookAtIsInProgress = false;

        if (tracker.IsFresh)
            PullGroundUnderFinger();
        // With more than one finger down the ground still follows, but no speed is kept for a
        // glide.
        if (Touches.Count > 1)
            dragVelocity = Vector3.Zero;
    }

    public override void OnDragEnd(Vector2 position, TouchState.Layers layer, int fingerID)
    {
        base.OnDragEnd(position, layer, fingerID);
        if (!FollowsDrag || !ModeAllowsGlide)
            return;

        // A lift can carry a movement of its own. If it is larger than the last drag step, it is
        // applied and becomes the glide's speed.
        var movedNow = tracker.IsFresh && tracker.TotalMovement.Length > dragVelocity.Length;
        if (!Touches.IsSoleFingerLifting)
            dragVelocity = Vector3.Zero;
        else if (movedNow || Time.Now - lastDragTime > FLING_GRACE_TIME)
            ReleaseGround();
        isDraging = false;
    }

    public override void OnPinchEnd()
    {
        base.OnPinchEnd();
        dragVelocity = Vector3.Zero;
    }

    protected override void OnLookAtDone()
    {
        // Cleared before the base call, because the callback run there may start another look-at,
        // whose flag would otherwise be wiped.
        lookAtIsInProgress = false;
        base.OnLookAtDone();
    }

    protected override void OnCreate()
    {
        base.OnCreate();

        // Made now, the tracker listens before the camera, and so has measured a drag when the camera hears of it.
        tracker = WorldMovement.Instance;
        Camera.Orthographic = false;
        targetFieldOfView = Camera.FieldOfView;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (lookAtIsInProgress)
            Approach();
        else if (Node.Position != TargetPosition)
            Node.Position = TargetPosition;
        if (Node.Rotation != TargetRotation)
            Turn();
        Camera.FieldOfView = Maths.SmoothStep(Camera.FieldOfView, targetFieldOfView, overridedSmoothTime);

        if (dragVelocity != Vector3.Zero && !isDraging && DragEnabled && !lookAtIsInProgress)
            Glide();
    }

    /// <summary>Covers a growing share of the remaining way, and all of it once the smooth time has passed.</summary>
    private void Approach()
    {
        // A zero smooth time would make the share 0 / 0 in the frame in which the look-at starts.
        // It becomes one second instead, which also makes Turn take its whole angle at once.
        if (overridedSmoothTime == 0f)
            overridedSmoothTime = 1f;
        Node.Position = Vector3.Lerp(Node.Position, TargetPosition, (Time.Now - lookAtStartTime) / overridedSmoothTime);
    }

    private void Turn() =>
        Node.Rotation =
            overridedSmoothTime >= 1f
                ? TargetRotation
                : Quaternion.Slerp(Node.Rotation, TargetRotation, overridedSmoothTime);

    private void PullGroundUnderFinger()
    {
        lastDragTime = Time.Now;
        // This is a distance per drag step, not per second. The target moves the opposite way, so
        // that the ground seems to stay under the finger.
        dragVelocity = tracker.TotalMovement;
        AddValueToTargetPosition(-dragVelocity);
    }

    private void ReleaseGround()
    {
        if (tracker.IsFresh)
            PullGroundUnderFinger();
        else
            dragVelocity = Vector3.Zero;
    }

    private void Glide()
    {
        if (PinchInProgress)
        {
            dragVelocity = Vector3.Zero;
            return;
        }

        SlowDown(dragVelocity, CameraDeccelerationTime);
        // A refused step turns the speed round with the length BounceMagnitude, and the following
        // frames carry the camera back.
        if (!AddValueToTargetPosition(-dragVelocity))
            SlowDown(-dragVelocity.Normalized * BounceMagnitude, BounceDeccerationTime);
    }

    /// <summary>
    /// The step is capped at MAX_STEP_TIME, so a frame of half a second slows the glide as one of
    /// 0.1 seconds would.
    /// </summary>
    private void SlowDown(Vector3 from, float smoothTime) =>
        dragVelocity = Spring.Damp(
            from,
            Vector3.Zero,
            ref dragAcceleration,
            smoothTime,
            MathF.Min(Time.Delta, MAX_STEP_TIME)
        );
}
