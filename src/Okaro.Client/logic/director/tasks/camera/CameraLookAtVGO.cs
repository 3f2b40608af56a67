/*
 * Activate applies the gesture locks, looks up the object by identifier and number, and starts a
 * movement that calls Finish when the camera reports its end. TargetVGO keeps the object found,
 * for subclasses to use.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>Moves the camera to a placed object. When there is none, it never finishes.</summary>
public class CameraLookAtVGO(TasksGroup holder) : CameraBasedTasks(holder)
{
    public const string KEY_TARGET_VGOID = "TVID";
    public const string KEY_TARGET_VGO_NUMBER = "TVN";

    private VGOIdentifier targetVGOID;

    public VGOIdentifier TargetVGOID
    {
        get => targetVGOID;
        set => targetVGOID = value;
    }
    public VGO? TargetVGO { get; protected set; }
    public uint TargetVGONumber { get; set; } = 1;

    public override void Activate()
    {
        base.Activate();
        TargetVGO = FindPlaced(TargetVGOID, TargetVGONumber);
        // Without an object no movement starts and nothing calls Finish, so the locks last until
        // Deactivate.
        if (TargetVGO is not null)
            TargetCamera?.LookAt(TargetVGO.Node.Position, CurrentSmoothTime, Finish);
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        TargetVGOID.Serialize(data.AddObject(KEY_TARGET_VGOID));
        data.AddUInt32(KEY_TARGET_VGO_NUMBER, TargetVGONumber);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        TargetVGOID = data.GetIdentifier(KEY_TARGET_VGOID);
        // Data without a number keeps the present one, which is 1 in a new task.
        TargetVGONumber = data.GetUInt32(KEY_TARGET_VGO_NUMBER, TargetVGONumber);
    }
}
