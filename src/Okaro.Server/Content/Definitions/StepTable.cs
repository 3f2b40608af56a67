namespace Okaro.Server.Content;

/// <summary>Slots or capacity that are bought step by step; step 0 comes with the building.</summary>
public sealed class StepTable(ISerializeObject data, string key)
{
    private readonly (uint Amount, CostInfo Cost)[] steps = data.Each(
        key,
        step => (step.GetUInt32("CT"), CostInfo.Read(step.Child("C")))
    );

    public int Count => steps.Length;

    public CostInfo CostOf(int step) => steps.ElementAtOrDefault(step).Cost ?? new CostInfo();

    public int TotalAt(int step) => (int)steps.Take(step + 1).Sum(owned => owned.Amount);
}
