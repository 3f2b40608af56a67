namespace Okaro.Logic.CostRewardSystem;

/// <summary>What an action gives.</summary>
public class RewardInfo : RewardInfoBase
{
    public RewardInfo() { }

    public RewardInfo(SoftCurrency softCurrency, HardCurrency hardCurrency, uint xp, ItemInfo[]? items)
        : base(softCurrency, hardCurrency, xp, items) { }

    public static RewardInfo OfCoins(uint coins) => new(coins, 0, 0, null);

    public static RewardInfo OfGems(uint gems) => new(0, gems, 0, null);

    public static RewardInfo OfXP(uint xp) => new(0, 0, xp, null);

    public static RewardInfo OfItem(VGOIdentifier item, uint count) => new(0, 0, 0, [new ItemInfo(item, count)]);

    /// <summary>Reads a nested reward; an absent one is empty.</summary>
    public static RewardInfo Read(ISerializeObject? data)
    {
        var reward = new RewardInfo();
        if (data is not null)
            reward.Deserialize(data);
        return reward;
    }

    /// <summary>Reads a reward from text that may come from a peer; null when it is no reward record.</summary>
    public static RewardInfo? Parse(string text)
    {
        try
        {
            return Serialization.DeserializeData(text) is { } data ? Read(data) : null;
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or OverflowException)
        {
            return null;
        }
    }
}
