namespace Okaro.Server.Content;

/// <summary>How large the orders of each row of the board are, and what they pay.</summary>
public sealed class OrderRules
{
    public const int RowCount = 3;
    public const int ColumnCount = 3;

    internal OrderRules(ContentNode orders)
    {
        orders.Map.Allowing("rows", "whenOwned", "rareChance", "rareItems", "advertChance", "advertReward");
        Rows = [.. orders.ItemsOf("rows").Select(ReadRow)];
        if (Rows.Count is not (0 or RowCount))
            throw orders["rows"].Fault($"the board has {RowCount} rows");
        WhenOwned = [.. orders.ItemsOf("whenOwned").Select(item => item["ID"].Int)];
        RareItems = [.. orders.ItemsOf("rareItems").Select(item => item["ID"].Int)];
        RareChance = RareItems.Count > 0 ? orders["rareChance"].Number : 0;
        AdvertReward = orders.Optional("advertReward")?.Read(RewardInfo.Read) ?? new RewardInfo();
        AdvertChance = AdvertReward.IsEmpty ? 0 : orders["advertChance"].Number;
    }

    /// <param name="Worth">The coin value of the goods asked, before the part that grows with the level.</param>
    /// <param name="Coins">Coins paid for each coin that the goods are worth.</param>
    /// <param name="Experience">Experience given for each point that the goods are worth.</param>
    public sealed record Row(double Worth, double WorthPerLevel, int MaxCount, double Coins, double Experience);

    public IReadOnlyList<Row> Rows { get; }

    /// <summary>What cannot be made to order, such as fish, and so is asked for only while the barn holds it.</summary>
    public IReadOnlyList<int> WhenOwned { get; }
    public IReadOnlyList<int> RareItems { get; }

    /// <summary>In percent, as is <see cref="AdvertChance"/>.</summary>
    public double RareChance { get; }

    public double AdvertChance { get; }
    public RewardInfo AdvertReward { get; }

    /// <summary>Reads a size of goods as orders and ship crates write it.</summary>
    internal static Row ReadRow(ContentNode row)
    {
        row.Map.Allowing("worth", "worthPerLevel", "maxCount", "coins", "xp");
        return new(
            row["worth"].Number,
            row["worthPerLevel"].Number,
            row["maxCount"].Positive,
            row["coins"].Number,
            row["xp"].Number
        );
    }
}
