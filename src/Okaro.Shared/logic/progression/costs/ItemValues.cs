namespace Okaro.Logic.CostRewardSystem;

/// <summary>What one unit of a good is worth in coins, experience and time, counting all that goes into it.</summary>
/// <remarks>A good met again among its own ingredients, as seed is, adds no coins and no experience.</remarks>
public sealed class ItemValues(FormulaEvaluator evaluate, Func<int, ItemValues.Recipe?> recipeOf)
{
    private readonly HashSet<int> path = [];

    /// <summary>How a good is made: the seconds of one run, the units it yields, and its cost.</summary>
    public readonly record struct Recipe(float Time, uint Yield, CostInfo Cost)
    {
        public float UnitTime => Time / Math.Max(1, Yield);
    }

    public uint Coins(int id) => Worth(id, "T2SCP", "T2SC");

    public uint Experience(int id) => Worth(id, "T2XPP", "T2XP");

    public float Time(int id)
    {
        if (recipeOf(id) is not { } recipe || !path.Add(id))
            return 0;
        var total = recipe.UnitTime;
        foreach (var line in recipe.Cost.Items ?? [])
            total += line.Count * (line.VGOID.ID == id ? total : Time(line.VGOID.ID));
        path.Remove(id);
        return total;
    }

    private uint Worth(int id, string ingredientFormula, string timeFormula)
    {
        if (recipeOf(id) is not { } recipe || !path.Add(id))
            return 0;
        var ingredients = 0u;
        foreach (var line in recipe.Cost.Items ?? [])
            ingredients += line.Count * Worth(line.VGOID.ID, ingredientFormula, timeFormula);
        path.Remove(id);
        return (uint)Math.Ceiling(evaluate(ingredientFormula, ingredients))
            + (uint)Math.Ceiling(evaluate(timeFormula, recipe.UnitTime));
    }
}
