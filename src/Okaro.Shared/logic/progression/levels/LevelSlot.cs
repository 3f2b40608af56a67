/*
 * Keeps one row of the level table: an experience cap, an optional reward and a slot for each
 * listed type. Deserialize fills the row from its record, Find and Patch then answer for a single
 * type, and Serialize writes the same layout back. LevelTable reads the rows in level order and
 * relies on the order of Items for its list of types.
 */
using System.Globalization;

namespace Okaro.Logic.LevelUpSystem;

/// <summary>One level: the experience that finishes it, the reward for that, and what may be owned during it.</summary>
public class LevelSlot : ISerializable
{
    public const string KEY_XP_CAP = "XPC";
    public const string KEY_REWARD = "R";
    public const string KEY_SLOTS = "S";
    public const string KEY_VGO_NAME = "VN";

    private readonly Map vgos = [];

    public uint XPCap { get; private set; }
    public RewardInfo? Reward { get; private set; }
    /// <summary>
    /// Builds a new array on each read, so changing the array doesn't change the level.
    /// </summary>
    public VGOIdentifier[] Items => [.. vgos.Keys];
    public VGOSlot[] Slots => [.. vgos.Values];

    public VGOSlot? Find(VGOIdentifier vgoId) => vgos.GetValueOrDefault(vgoId);

    /// <summary>
    /// Does nothing when this level doesn't list the type, so a caller can run through the levels
    /// without checking first.
    /// </summary>
    public void Patch(VGOIdentifier vgoId, ISerializeObject data) => Find(vgoId)?.Patch(data);

    public void Serialize(ISerializeObject data)
    {
        data.AddUInt32(KEY_XP_CAP, XPCap);
        Reward?.Serialize(data.AddObject(KEY_REWARD));
        var slots = data.AddObject(KEY_SLOTS);
        foreach (var (vgoId, slot) in vgos)
        {
            var record = slots.AddObject(vgoId.ID.ToString(CultureInfo.InvariantCulture));
            slot.Serialize(record);
            // The name goes into the slot's own record, beside the slot's fields, because the
            // record's key holds only the ID.
            record.AddString(KEY_VGO_NAME, vgoId.Name);
        }
    }

    public void Deserialize(ISerializeObject data)
    {
        XPCap = data.GetUInt32(KEY_XP_CAP);
        Reward = data.Contains(KEY_REWARD) ? RewardInfo.Read(data.GetObject(KEY_REWARD)) : null;
        // Drops the slots of an earlier read, so that reading again replaces them instead of
        // merging.
        vgos.Clear();
        var slots = data.GetObject(KEY_SLOTS);
        for (var i = 0; i < slots.Count; i++)
        {
            var record = slots.GetObject(slots[i]);
            var slot = new VGOSlot();
            slot.Deserialize(record);
            // Joins the ID from the key with the name inside the record: key "12" gives a
            // VGOIdentifier with ID 12. A key that isn't a whole number makes int.Parse throw.
            vgos[new VGOIdentifier(int.Parse(slots[i], CultureInfo.InvariantCulture), record.GetString(KEY_VGO_NAME))] =
                slot;
        }
    }

    // The table has no per-player state.
    public void SerializeInstance(ISerializeObject data) { }

    public void DeserializeInstance(ISerializeObject data) { }

    /// <summary>The slots by type, in the order of the data.</summary>
    private sealed class Map : OrderedDictionary<VGOIdentifier, VGOSlot>;
}
