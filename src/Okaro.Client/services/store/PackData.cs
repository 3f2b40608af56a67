namespace Okaro.Utilities.StoreSystem;

/// <summary>One pack of the store. A special offer is named after its occasion, and lasts for a while.</summary>
/// <param name="Discount">In percent, below 100.</param>
/// <param name="Duration">The seconds for which a special offer stands.</param>
public sealed record PackData(
    int ID,
    string Name,
    UnsignedInteger Price,
    uint Discount,
    RewardInfo Reward,
    double Duration = 0
)
{
    private const float WHOLE_PRICE = 100;

    /// <summary>The end of a special offer, in server seconds.</summary>
    public double ExpireTime { get; init; }

    public uint OriginalPrice => (uint)(Price.GetValue() * (WHOLE_PRICE / (WHOLE_PRICE - Discount)));

    public static PackData Read(ISerializeObject pack) =>
        new(
            pack.GetInt32("ID"),
            pack.GetString("N"),
            pack.GetUInt32("P"),
            pack.Contains("D") ? pack.GetUInt32("D") : 0,
            RewardInfo.Read(pack.GetObject("R")),
            pack.Contains("H") ? pack.GetFloat64("H") * ServerInfo.SECONDS_PER_HOUR : 0
        );
}
