/*
 * Eases an orthographic camera towards its resting place with a damped spring, while the base
 * class's late-frame check decides when it has arrived.
 */
namespace Okaro.Logic.CameraSystem;

/// <summary>A camera without perspective, which glides to a place well behind its target.</summary>
public sealed class CameraControllerOrthographic : CameraController
{
    public const float Z_OFFSET = -150f;

    private Vector3 dragCurrentVelocity;

    protected override Vector3 RestingPosition => TargetPosition + Node.Forward * Z_OFFSET;

    public override void FocusOnRadius(float radius) => CurrentZoomValue = radius / Camera.Aspect;

    protected override void OnCreate()
    {
        base.OnCreate();
        Camera.Orthographic = true;
        // Starting from the present size keeps OnFrame from changing the zoom before one is asked
        // for.
        CurrentZoomValue = Camera.OrthographicSize;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Node.Position = Spring.Damp(
            Node.Position,
            RestingPosition,
            ref dragCurrentVelocity,
            overridedSmoothTime,
            Time.Delta
        );
        // The smooth time serves here as the share covered per frame, not as seconds: 0.25 turns a
        // quarter of the remaining way.
        Node.Rotation = Quaternion.Slerp(Node.Rotation, TargetRotation, overridedSmoothTime);
        Camera.OrthographicSize = Maths.Lerp(Camera.OrthographicSize, CurrentZoomValue, overridedSmoothTime);
    }
}
