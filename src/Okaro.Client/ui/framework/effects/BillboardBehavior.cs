namespace Okaro.UI;

/// <summary>Keeps its object parallel to the screen.</summary>
public sealed class BillboardBehavior : WorldMonoBehavior
{
    protected override void OnActivate()
    {
        base.OnActivate();
        FaceCamera();
    }

    protected override void OnFrame() => FaceCamera();

    private void FaceCamera()
    {
        if (CameraExtensions.WorldCamera is { } camera)
            Node.Rotation = Quaternion.Facing(camera.Node.Forward);
    }
}
