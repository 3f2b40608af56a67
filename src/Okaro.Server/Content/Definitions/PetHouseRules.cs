namespace Okaro.Server.Content;

/// <summary>What a pet eats, how long it plays, and what it brings.</summary>
public sealed class PetHouseRules(ISerializeObject data)
{
    public CostInfo Feed { get; } =
        data.Each("VFK", CostInfo.Read).FirstOrDefault()
        ?? throw new FormatException("a pet house needs a feed under VFK");
    public double PlayTime { get; } = data.Number("VFTDK", 0);
    public RewardInfo Reward { get; } = RewardInfo.Read(data.Child("VRK"));
}
