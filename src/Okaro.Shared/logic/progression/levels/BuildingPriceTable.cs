using System.Globalization;

namespace Okaro.Logic.LevelUpSystem;

/// <summary>The "BuildingCountPrice" data set: what the first, second, ... building of a type costs.</summary>
public sealed class BuildingPriceTable
{
    private readonly Dictionary<int, CostInfo[]> prices = [];

    /// <summary>Replaces the lists of the types that the data names, and keeps the others.</summary>
    public void LoadData(ISerializeObject data)
    {
        for (var i = 0; i < data.Count; i++)
        {
            var list = data.GetObject(data[i]);
            prices[int.Parse(data[i], CultureInfo.InvariantCulture)] =
            [
                .. Enumerable.Range(0, list.Count).Select(position => CostInfo.Read(list.GetObject(list[position]))),
            ];
        }
    }

    /// <summary>The price when <paramref name="number"/> are already owned; past the list's end the first returns.</summary>
    public CostInfo? GetCostOfBuilding(VGOIdentifier vgoId, uint number) =>
        prices.GetValueOrDefault(vgoId.ID) is { Length: > 0 } costs ? costs[number < costs.Length ? number : 0] : null;
}
