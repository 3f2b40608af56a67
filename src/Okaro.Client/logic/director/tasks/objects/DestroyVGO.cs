namespace Okaro.Logic.DirectorSystem;

/// <summary>Removes the first placed object of a definition, on this device only.</summary>
public sealed class DestroyVGO(TasksGroup holder) : ObjectTask(holder)
{
    public override void Activate()
    {
        IsFinished = true;
        if (FindPlaced(TargetVGOID) is { } vgo)
            VGOManager.Instance.Destroy(vgo);
    }
}
