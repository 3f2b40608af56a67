namespace Okaro.Server.Content;

/// <summary>The days of a reward chest. The client draws a day's reward; the server only asks whether it could have.</summary>
public sealed class ChestRules(ISerializeObject data, string amountPrefix, string scaleFormula)
{
    private const int CoinSlot = 0;
    private const int GemSlot = 1;
    private const int FirstItemSlot = 2;

    private readonly (ItemInfo[] Items, double[] Chances)[] days = data.Each(
        "D",
        day => (RewardInfo.Read(day).Items ?? [], day.Each("CTG", chance => chance.GetFloat64(chance[0])))
    );

    public int DayCount => days.Length;

    internal static ChestRules Daily(ISerializeObject data) => new(data, "DailyReward", "DRMain");

    internal static ChestRules Subscription(ISerializeObject data) => new(data, "SUChest", "SUChestMain");

    /// <summary>Less than the full amount passes too: the player may have gained a level since the draw.</summary>
    public bool CanGive(int day, RewardInfo reward, FormulaEvaluator evaluate)
    {
        if (day < 0 || day >= days.Length || reward.XP != 0)
            return false;
        var (items, chances) = days[day];
        return reward.SoftCurrency.Amount <= Limit(CoinSlot, "SC")
            && reward.HardCurrency.Amount <= Limit(GemSlot, "HC")
            && (reward.Items ?? [])
                .GroupBy(line => line.VGOID)
                .All(lines => lines.Sum(line => line.Count) <= ItemLimit(lines.Key));

        double ItemLimit(VGOIdentifier item) =>
            items
                .Index()
                .Where(slot => slot.Item.VGOID == item)
                .Sum(slot => Limit(FirstItemSlot + slot.Index, "RareItem"));

        double Limit(int slot, string amount) =>
            chances.ElementAtOrDefault(slot) > 0
                ? Math.Ceiling(evaluate(scaleFormula, evaluate(amountPrefix + amount)))
                : 0;
    }
}
