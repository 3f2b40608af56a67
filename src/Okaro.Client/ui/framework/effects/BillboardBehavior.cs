namespace Okaro.UI;

/// <summary>Keeps its object parallel to the screen.</summary>
public sealed class BillboardBehavior : WorldMonoBehavior
{
    private Camera? mainCamera;

    protected override void OnActivate()
    {
        base.OnActivate();
        FaceCamera();
    }

    protected override void OnFrame() => FaceCamera();

    private void FaceCamera()
    {
        // A map that loads brings a camera of its own.
        if (!mainCamera.IsAlive)
            mainCamera = CameraExtensions.WorldCamera;
        if (mainCamera is { } camera)
            Node.Rotation = Quaternion.Facing(camera.Node.Forward);
    }
}
