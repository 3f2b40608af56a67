/*
 * Writes and reads the stand's two records: the definition, with its steps, item limit and costs,
 * and the state of one stand. The definition has to be read first, because the number of places
 * comes from its steps together with the index in the state. Offers are in neither record, so
 * reading the state empties the places and asks for the offers anew.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public partial class VBehaviorStore
{
    public const string KEY_ADDITION_SLOT_INFOS = "ASI";
    public const string KEY_PER_SLOT_ITEMS_COUNT = "PSIC";
    public const string KEY_COST_FOR_REMOVE_ITEM = "CFRI";
    public const string KEY_TIME_GAP_FOR_ADVERTISE = "TGFA";
    public const string KEY_SKIP_TIME_GAP_FOR_ADVERTISE = "STGFA";
    /// <summary>
    /// Same text as KEY_ADDITION_SLOT_INFOS, so the definition and the state must not be written
    /// into one object.
    /// </summary>
    public const string KEY_ADDITION_SLOT_INDEX = "ASI";
    public const string KEY_NEXT_ALLOWED_TIME_TO_ADVERTISE = "NATTA";
    public const string KEY_SLOTS = "S";

    public override void Serialize(ISerializeObject data)
    {
        base.Serialize(data);
        data.AddRecords(KEY_ADDITION_SLOT_INFOS, AdditionSlotInfos);
        data.AddUInt32(KEY_PER_SLOT_ITEMS_COUNT, PerSlotItemsCount);
        CostForRemoveItem.Serialize(data.AddObject(KEY_COST_FOR_REMOVE_ITEM));
        data.AddFloat32(KEY_TIME_GAP_FOR_ADVERTISE, TimeGapForAdvertise);
        SkipTimeGapCost.Serialize(data.AddObject(KEY_SKIP_TIME_GAP_FOR_ADVERTISE));
    }

    public override void Deserialize(ISerializeObject data)
    {
        base.Deserialize(data);
        // A record without steps keeps those already held.
        AdditionSlotInfos = data.GetRecords(KEY_ADDITION_SLOT_INFOS, () => new AdditionSlotInfo()) ?? AdditionSlotInfos;
        PerSlotItemsCount = data.GetUInt32(KEY_PER_SLOT_ITEMS_COUNT);
        CostForRemoveItem = CostInfo.Read(data.FindObject(KEY_COST_FOR_REMOVE_ITEM));
        SkipTimeGapCost = new CostInfo();
        // The skip cost is read only along with the gap. Without the gap it stays empty and
        // TimeGapForAdvertise keeps its value.
        if (!data.Contains(KEY_TIME_GAP_FOR_ADVERTISE))
            return;

        TimeGapForAdvertise = data.GetFloat32(KEY_TIME_GAP_FOR_ADVERTISE);
        SkipTimeGapCost = CostInfo.Read(data.FindObject(KEY_SKIP_TIME_GAP_FOR_ADVERTISE));
    }

    public override void SerializeInstance(ISerializeObject data)
    {
        base.SerializeInstance(data);
        data.AddUInt32(KEY_ADDITION_SLOT_INDEX, AdditionSlotIndex);
        data.AddFloat64(KEY_NEXT_ALLOWED_TIME_TO_ADVERTISE, NextAllowedTimeToAdvertise);
    }

    public override void DeserializeInstance(ISerializeObject data)
    {
        base.DeserializeInstance(data);
        AdditionSlotIndex = data.GetUInt32(KEY_ADDITION_SLOT_INDEX);
        // Needs the index read just above. The array must be sized before the fetch, since on the
        // own map ReadOffers drops offers beyond its length.
        Slots = new Slot?[TotalSlotsCount];
        GetRoadSideShopItems();
        if (data.Contains(KEY_NEXT_ALLOWED_TIME_TO_ADVERTISE))
            NextAllowedTimeToAdvertise = data.GetFloat64(KEY_NEXT_ALLOWED_TIME_TO_ADVERTISE);
    }
}
