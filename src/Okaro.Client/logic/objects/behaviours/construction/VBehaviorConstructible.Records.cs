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
        if (DependenciesVGOID is not { Length: > 0 })
            return;
        var dependencies = data.AddArray(KEY_DEPENDENCIES);
        foreach (var id in DependenciesVGOID)
            id.Serialize(dependencies.AddObject());
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        if (data.Contains(KEY_GENERATE_COUNT))
            GenerateCount = data.GetUInt32(KEY_GENERATE_COUNT);
        if (data.Contains(KEY_DEPENDENCIES))
            DependenciesVGOID = [.. data.GetObjects(KEY_DEPENDENCIES).Select(id => VGOIdentifier.Read(id))];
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
        if (IsUnderConstruction)
            OnProgressStarted();
    }
}
