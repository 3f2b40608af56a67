/*
 * Totals the time, coins and experience of each constructible definition and keeps them by ID.
 * StartGame runs both Calculate methods once the map has loaded; each reads the catalogue afresh
 * through ReadCatalogue and stores its results through Record. Until then the getters answer 0.
 */
namespace Okaro.Logic.GameManager;

// What one unit of each definition is worth, counting all that goes into it.
public sealed partial class GameController
{
    private readonly Dictionary<int, float> totalConstructionTime = [];
    private readonly Dictionary<int, uint> totalCoin = [];
    private readonly Dictionary<int, uint> totalXP = [];

    public float GetTotalConstructionTime(VGOIdentifier identifier) =>
        totalConstructionTime.GetValueOrDefault(identifier.ID);

    public uint GetTotalItemCoin(VGOIdentifier identifier) => totalCoin.GetValueOrDefault(identifier.ID);

    public uint GetTotalItemXP(VGOIdentifier identifier) => totalXP.GetValueOrDefault(identifier.ID);

    public void CalculateTotalConstructionTime()
    {
        var (ids, values) = ReadCatalogue();
        Record(totalConstructionTime, ids, values.Time);
    }

    public void CalculateTotalCoinAndXP()
    {
        var (ids, values) = ReadCatalogue();
        Record(totalCoin, ids, values.Coins);
        Record(totalXP, ids, values.Experience);
    }

    /// <summary>
    /// A zero total is not stored, since a missing ID already reads as 0 in the getters.
    /// </summary>
    private static void Record<T>(Dictionary<int, T> totals, IEnumerable<int> ids, Func<int, T> totalOf)
        where T : System.Numerics.INumber<T>
    {
        foreach (var id in ids)
        {
            if (totalOf(id) is var total && !T.IsZero(total))
                totals[id] = total;
        }
    }

    /// <summary>
    /// Ids holds only definitions with a VBehaviorConstructible. For any other ID the recipe lookup
    /// gives ItemValues null, so it can tell an item without a recipe from one that costs nothing.
    /// </summary>
    private static (IEnumerable<int> Ids, ItemValues Values) ReadCatalogue()
    {
        Dictionary<int, ItemValues.Recipe?> recipes = [];
        foreach (var identifier in SystemVGOsList.Instance.GetVGOs(VLayerMask.Everything))
        {
            if (
                SystemVGOsList.Instance.GetVGOLogicByID(identifier.ID)?.GetVBehavior<VBehaviorConstructible>() is
                { } made
            )
                recipes[identifier.ID] = new ItemValues.Recipe(made.ProgressTime, made.GenerateCount, made.Cost);
        }
        return (recipes.Keys, new ItemValues(FormulaManager.Instance.Evaluate, recipes.GetValueOrDefault));
    }
}
