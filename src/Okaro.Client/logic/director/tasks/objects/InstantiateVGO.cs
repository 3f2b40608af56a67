/*
 * Creates an object of the given kind, sets its cell and hands it to the map loader as temporary,
 * all within activation; the task is finished even when nothing could be created.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Puts an object on the map that is not saved and blocks no cells.</summary>
public sealed class InstantiateVGO(TasksGroup holder) : ObjectTask(holder)
{
    public const string KEY_POINT = "P";

    public GridPosition Point { get; set; }

    public override void Activate()
    {
        IsFinished = true;
        if (TargetVGOID == VGOIdentifier.Invalid || VGOManager.Instance.Instantiate(TargetVGOID) is not { } vgo)
            return;
        vgo.Position = Point;
        MapLoader.Instance.AddVGO(vgo, isTemporary: true);
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddString(KEY_POINT, Point.ToString());
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        // Parses the text that Serialize got from Point.ToString, so the two formats must stay in
        // step.
        Point = GridPosition.Parse(data.GetString(KEY_POINT));
    }
}
