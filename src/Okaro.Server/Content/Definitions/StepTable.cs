namespace Okaro.Server.Content;

/// <summary>Slots or capacity that are bought step by step; step 0 comes with the building.</summary>
public sealed class StepTable(ISerializeObject data, string key)
{
    private readonly (uint Amount, CostInfo Cost)[] steps = data.Each(
        key,
        step => (step.GetUInt32("CT"), CostInfo.Read(step.Child("C")))
    );

    /// <summary>What the steps up to each one come to together.</summary>
    private long[] Totals => field ??= RunningTotals(steps);

    public int Count => steps.Length;

    public CostInfo CostOf(int step) => steps.ElementAtOrDefault(step).Cost ?? new CostInfo();

    public int TotalAt(int step)
    {
        var taken = Math.Min(step + 1, steps.Length); // A step past the end takes them all, and one before 0 none.
        return taken <= 0 ? 0 : (int)Totals[taken - 1];
    }

    private static long[] RunningTotals((uint Amount, CostInfo Cost)[] steps)
    {
        var totals = new long[steps.Length];
        for (long total = 0, step = 0; step < steps.Length; step++)
            totals[step] = total += steps[step].Amount;
        return totals;
    }
}
