/*
 * Adds the yield, the dependencies and the placement flag to the record that the base class fills.
 * Both write to the same object, so a new key must differ from the base's keys too. Loading an
 * instance also takes up a construction that is underway.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorConstructible
{
    private const string KEY_GENERATE_COUNT = "GC";
    private const string KEY_DEPENDENCIES = "DVID";
    private const string KEY_FIRST_PLACEMENT_DONE = "FPD";

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddUInt32(KEY_GENERATE_COUNT, GenerateCount);
        data.AddIdentifiers(KEY_DEPENDENCIES, DependenciesVGOID);
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        if (data.Contains(KEY_GENERATE_COUNT))
            GenerateCount = data.GetUInt32(KEY_GENERATE_COUNT);
        DependenciesVGOID = data.GetIdentifiers(KEY_DEPENDENCIES) ?? DependenciesVGOID;
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        data.AddBoolean(KEY_FIRST_PLACEMENT_DONE, firstPlacementDone);
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        firstPlacementDone = data.GetBoolean(KEY_FIRST_PLACEMENT_DONE);
        // Needs the Started and FinishTime that the base has just read: with Started true,
        // OnProgressStarted goes to TakeUp instead of setting a new FinishTime and asking the
        // server to start.
        if (IsUnderway)
            OnProgressStarted();
    }
}
