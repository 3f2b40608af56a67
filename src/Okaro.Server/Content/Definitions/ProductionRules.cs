namespace Okaro.Server.Content;

/// <summary>What a producer makes, with how many slots, and its three multipliers.</summary>
public sealed class ProductionRules(ISerializeObject data, bool isQueue)
{
    /// <summary>A queue makes one product at a time; otherwise all slots run at once.</summary>
    public bool IsQueue => isQueue;

    public StepTable Slots { get; } = new(data, "ASI");
    public IReadOnlyList<int> Products { get; } = data.Identifiers("P");
    public int CostMultiplier { get; } = (int)data.Number("CM", 1);
    public uint YieldMultiplier { get; } = (uint)data.Number("GC", 1);
    public float TimeMultiplier { get; } = (float)data.Number("PT", 1);

    /// <summary>How many finished products a queue holds before it stops.</summary>
    public int CollectSlots { get; } = isQueue ? data.GetInt32("CSC") : 0;

    internal static ProductionRules Queue(ISerializeObject data) => new(data, isQueue: true);

    internal static ProductionRules Parallel(ISerializeObject data) => new(data, isQueue: false);
}
