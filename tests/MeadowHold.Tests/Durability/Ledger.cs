using System.Globalization;
using Okaro.Data.FileLayer;
using Okaro.Data.LogicRequestSystem;
using Okaro.Engine;
using Okaro.Testing;

namespace MeadowHold.Tests.Durability;

/// <summary>Follows a <see cref="BusyFarmer"/> from run to run, and checks each farm that it arrives on against what it did.</summary>
internal sealed class Ledger(uint wheatPerHarvest)
{
    private readonly Dictionary<string, string> made = [];
    private readonly HashSet<string> safe = [];
    private readonly HashSet<string> accountedFor = [];

    public double Gifts { get; private set; }
    public double Harvests { get; private set; }

    public void Read(string line)
    {
        switch (line.Split(' '))
        {
            case ["made", var id, var request] when !accountedFor.Contains(id):
                made[id] = request;
                break;
            case ["answered", var id]:
                safe.Add(id);
                break;
            case ["farm", var coins, var wheat]:
                Balance(
                    uint.Parse(coins, CultureInfo.InvariantCulture),
                    uint.Parse(wheat, CultureInfo.InvariantCulture)
                );
                break;
        }
    }

    /// <summary>After a kill, what the request cache holds is owed as well as what was answered.</summary>
    public void OweCachedRequests(string profile)
    {
        using var reader = new HeadlessHost(profile);
        if (!FileSystem.FileExists(ResultCollectorManager.CACHED_FILE_NAME))
            return;
        var cache = FileSystem.ReadObject(ResultCollectorManager.CACHED_FILE_NAME);
        Assert.NotNull(cache);
        safe.UnionWith(made.Keys.Where(cache.Contains));
    }

    /// <summary>After a closed window, all that the run did is owed.</summary>
    public void Owe(IEnumerable<string> lines) =>
        safe.UnionWith(
            lines.Select(line => line.Split(' ')).Where(words => words is ["made", _, _]).Select(words => words[1])
        );

    private void Balance(uint coins, uint wheat)
    {
        Gifts = Checked("Send_Coins_Changes", Gifts, BusyFarmer.GiftsIn(coins));
        Harvests = Checked("Collect_Product", Harvests, (double)wheat / wheatPerHarvest);
        accountedFor.UnionWith(made.Keys);
        made.Clear();
    }

    private double Checked(string request, double before, double now)
    {
        var ids = made.Where(entry => entry.Value == request).Select(entry => entry.Key).ToArray();
        var (owed, found) = (ids.Count(safe.Contains), now - before);
        Assert.True(
            double.IsInteger(found) && found >= owed && found <= ids.Length,
            $"{request}: {ids.Length} made and {owed} owed, but {found} found"
        );
        return now;
    }
}
