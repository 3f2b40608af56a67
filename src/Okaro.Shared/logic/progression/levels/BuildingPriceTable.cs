using System.Globalization;

namespace Okaro.Logic.LevelUpSystem;

/// <summary>The "BuildingCountPrice" data set: what the first, second, ... building of a type costs.</summary>
public sealed class BuildingPriceTable
{
    private readonly Dictionary<int, VGOCount> prices = [];

    /// <summary>Replaces the lists of the types that the data names, and keeps the others.</summary>
    public void LoadData(ISerializeObject data)
    {
        for (var i = 0; i < data.Count; i++)
        {
            var list = data.GetObject(data[i]);
            var positions = Enumerable.Range(0, list.Count);
            prices[int.Parse(data[i], CultureInfo.InvariantCulture)] = new VGOCount(
                [
                    .. positions.Select(position =>
                        uint.TryParse(list[position], NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                            ? n
                            : 0u
                    ),
                ],
                [.. positions.Select(position => CostInfo.Read(list.GetObject(list[position])))]
            );
        }
    }

    /// <summary>The price when <paramref name="number"/> are already owned; past the list's end the first returns.</summary>
    public CostInfo? GetCostOfBuilding(VGOIdentifier vgoId, uint number) =>
        prices.GetValueOrDefault(vgoId.ID)?.GetCost(number);

    /// <summary>The prices of one type, in the order of the data; the inner keys are kept but only their count counts.</summary>
    public sealed class VGOCount(uint[] numbers, CostInfo[] costs)
    {
        public IReadOnlyList<uint> Numbers => numbers;

        public CostInfo? GetCost(uint number) => costs.Length > 0 ? costs[number < costs.Length ? number : 0] : null;
    }
}
