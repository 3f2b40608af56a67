namespace Okaro.Logic.CostRewardSystem;

/// <summary>The prices of waiting time and of missing items, which must come out the same on both ends.</summary>
public static class CostArithmetic
{
    public static uint HardCurrencyByTime(FormulaEvaluator evaluate, float seconds) =>
        Natural(evaluate("T2HC", seconds));

    public static uint SoftCurrencyByTime(FormulaEvaluator evaluate, float seconds) =>
        Natural(evaluate("T2SC", seconds));

    public static uint HardCurrencyByItemCount(FormulaEvaluator evaluate, uint itemCount) =>
        (uint)Math.Max(0, evaluate("RareItemP", itemCount));

    /// <summary>A copy of the cost whose counts are cut to the stock, with gems added for what is missing.</summary>
    /// <param name="stockOf">How many of an item are stored; null leaves its line as it is.</param>
    public static CostInfo CastItemsToHardCurrency(
        FormulaEvaluator evaluate,
        CostInfo cost,
        Func<VGOIdentifier, uint?> stockOf
    )
    {
        var cast = cost.Clone();
        var missing = 0u;
        foreach (var line in cast.Items ?? [])
        {
            if (stockOf(line.VGOID) is { } stock && stock < line.Count)
            {
                missing += line.Count - stock;
                line.Count = stock;
            }
        }
        if (missing != 0)
            cast.HardCurrency += HardCurrencyByItemCount(evaluate, missing);
        return cast;
    }

    // A skip always costs at least 1, also when the formula goes negative for a time that is long over.
    private static uint Natural(double value) =>
        value >= 1 ? (uint)MathExtensions.RoundToNearestNatural((float)value) : 1;
}
