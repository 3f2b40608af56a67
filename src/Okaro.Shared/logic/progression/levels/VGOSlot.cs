namespace Okaro.Logic.LevelUpSystem;

/// <summary>What one level says about one type of object: how many are allowed, and how its definition changes.</summary>
public class VGOSlot : ISerializable
{
    public const string KEY_COUNT = "C";
    public const string KEY_PATCH_DATA = "PD";

    public int Count { get; private set; }
    public ISerializeObject? PatchData { get; private set; }

    public void Patch(ISerializeObject data)
    {
        if (PatchData is null)
            return;

        // A patch shares its values with its target, where a later patch could change them; so use a copy.
        var diffs = new DiffPatch.DiffInfo();
        diffs.Deserialize(Serialization.DeserializeData(PatchData.Content)!);
        DiffPatch.Patch(data, diffs);
    }

    public void Serialize(ISerializeObject data)
    {
        data.AddInt32(KEY_COUNT, Count);
        if (PatchData is not null)
            data.SetObject(KEY_PATCH_DATA, PatchData);
    }

    public void Deserialize(ISerializeObject data)
    {
        Count = data.GetInt32(KEY_COUNT);
        PatchData = data.Contains(KEY_PATCH_DATA) ? data.GetObject(KEY_PATCH_DATA) : null;
    }

    // The table has no per-player state.
    public void SerializeInstance(ISerializeObject data) { }

    public void DeserializeInstance(ISerializeObject data) { }
}
