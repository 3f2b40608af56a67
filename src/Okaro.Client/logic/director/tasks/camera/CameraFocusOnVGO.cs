namespace Okaro.Logic.DirectorSystem;

/// <summary>Moves the camera to a placed object, and zooms to fit it.</summary>
public sealed class CameraFocusOnVGO(TasksGroup holder) : CameraLookAtVGO(holder)
{
    public override void Activate()
    {
        base.Activate();
        if (TargetVGO is not null)
            TargetCamera?.FocusOnArea(TargetVGO.Node.Position, TargetVGO.Bounds, CurrentSmoothTime, Finish);
    }
}
