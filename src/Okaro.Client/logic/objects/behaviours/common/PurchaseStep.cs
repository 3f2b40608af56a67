namespace Okaro.Logic.VGOSystem.VBehavior;

/// <summary>One step of a ladder of slots or capacity. Step 0 is the base amount; the others are bought in order.</summary>
public abstract class PurchaseStep : DefinitionPart
{
    public const string KEY_COUNT = "CT";
    public const string KEY_COST = "C";

    public uint Count { get; set; }
    public CostInfo Cost { get; set; } = new();

    /// <summary>The amount owned with that step. An index past the end counts all steps.</summary>
    public static uint Total(PurchaseStep[]? steps, uint ownedIndex)
    {
        uint total = 0;
        for (var i = 0; i < steps?.Length && i <= ownedIndex; i++)
            total += steps[i].Count;
        return total;
    }

    public static T? After<T>(T[]? steps, uint ownedIndex)
        where T : PurchaseStep => ownedIndex + 1L < steps?.Length ? steps[ownedIndex + 1] : null;

    public override void Serialize(ISerializeObject data)
    {
        data.AddUInt32(KEY_COUNT, Count);
        Cost.Serialize(data.AddObject(KEY_COST));
    }

    public override void Deserialize(ISerializeObject data)
    {
        Count = data.GetUInt32(KEY_COUNT);
        Cost = CostInfo.Read(data.FindObject(KEY_COST));
    }
}
