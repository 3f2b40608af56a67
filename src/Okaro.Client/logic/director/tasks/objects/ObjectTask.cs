/*
 * Stores which kind of object a deriving task acts on, and saves it as a nested object after the
 * base task's own data.
 */
namespace Okaro.Logic.DirectorSystem;

/// <summary>A task that acts on one kind of game object.</summary>
public abstract class ObjectTask(TasksGroup holder) : TaskBase(holder)
{
    /// <summary>
    /// Deriving tasks write into the same data object, so their keys must differ from this one.
    /// </summary>
    public const string KEY_TARGET_VGOID = "TVID";

    private VGOIdentifier targetVGOID;

    public VGOIdentifier TargetVGOID
    {
        get => targetVGOID;
        set => targetVGOID = value;
    }

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        TargetVGOID.Serialize(data.AddObject(KEY_TARGET_VGOID));
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        TargetVGOID = data.GetIdentifier(KEY_TARGET_VGOID);
    }
}
