namespace Okaro.Logic.DirectorSystem;

/// <summary>Follows an object for as long as other tasks hold the group.</summary>
public sealed class CameraLockOnVGO(TasksGroup holder) : CameraLookAtVGO(holder)
{
    private Vector3 lastTargetPosition;

    public override void Activate()
    {
        base.Activate();
        Finish();
    }

    public override void Update()
    {
        if (TargetVGO is not { IsAlive: true } target || target.Node.Position == lastTargetPosition)
            return;
        lastTargetPosition = target.Node.Position;
        TargetCamera?.LookAtImmediately(lastTargetPosition);
    }
}
