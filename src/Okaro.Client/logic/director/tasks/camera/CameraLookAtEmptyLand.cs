namespace Okaro.Logic.DirectorSystem;

/// <summary>
/// Moves the camera to the free land that is nearest to an object, or to the object itself where no land is free. It locks
/// no gesture.
/// </summary>
public sealed class CameraLookAtEmptyLand(TasksGroup holder) : CameraLookAtVGO(holder)
{
    public const string KEY_DESIRED_BOUND = "NVID";

    private GridBound desiredBound = new(1, 1, 1);

    public GridBound DesiredBound
    {
        get => desiredBound;
        set => desiredBound = value;
    }

    public override void Activate()
    {
        TargetVGO = FindPlaced(TargetVGOID);
        var near = TargetVGO?.Position ?? GridPosition.Zero;
        var cell = Grid.Instance.FindNearestFreePosition(near, DesiredBound) ?? near;
        TargetCamera?.LookAt(Grid.Instance.GetWorldPosition(cell), CurrentSmoothTime, Finish);
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddString(KEY_DESIRED_BOUND, DesiredBound.ToString());
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        DesiredBound = GridBound.Parse(data.GetString(KEY_DESIRED_BOUND));
    }
}
