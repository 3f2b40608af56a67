namespace Okaro.Server.Content;

/// <summary>Whether an object can be moved, and what it takes to clear it away.</summary>
public sealed class GridItemRules(ISerializeObject data)
{
    public bool IsMovable { get; } = data.GetBoolean("IM");
    public uint RequiredLevel { get; } = data.GetUInt32("RL");
    public uint SkipLevelGems { get; } = data.GetUInt32("SLC");
    public double Time { get; } = data.Number("T", 0);
    public CostInfo Cost { get; } = CostInfo.Read(data.Child("C"));
}
