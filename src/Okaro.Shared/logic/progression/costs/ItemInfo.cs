namespace Okaro.Logic.CostRewardSystem;

/// <summary>One line of a cost or reward: which item, and how many.</summary>
public class ItemInfo(VGOIdentifier vgoId, uint count) : ISerializable
{
    public const string KEY_VGOID = "VID";
    public const string KEY_COUNT = "C";

    public ItemInfo()
        : this(VGOIdentifier.Invalid, 0) { }

    public VGOIdentifier VGOID { get; set; } = vgoId;
    public uint Count { get; set; } = count;

    /// <summary>False for a line that names no item or counts none; lists may hold such lines.</summary>
    public bool IsReal => VGOID != VGOIdentifier.Invalid && Count != 0;

    public ItemInfo Clone() => new(VGOID, Count);

    public void Serialize(ISerializeObject data)
    {
        VGOID.Serialize(data.AddObject(KEY_VGOID));
        data.AddUInt32(KEY_COUNT, Count);
    }

    public void Deserialize(ISerializeObject data)
    {
        if (data.Contains(KEY_VGOID))
            VGOID = VGOIdentifier.Read(data.GetObject(KEY_VGOID), VGOID);
        if (data.Contains(KEY_COUNT))
            Count = data.GetUInt32(KEY_COUNT);
    }

    // An item line has no per-player state.
    public void SerializeInstance(ISerializeObject data) { }

    public void DeserializeInstance(ISerializeObject data) { }
}
