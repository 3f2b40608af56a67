using System.Globalization;
using Okaro.Data.FileLayer;
using Okaro.Data.LogicRequestSystem;
using Okaro.Engine;
using Okaro.Server;
using Okaro.Testing;

namespace MeadowHold.Tests.Durability;

/// <summary>Follows a <see cref="BusyFarmer"/> from run to run, and checks each farm that it arrives on against what it did.</summary>
internal sealed class Ledger(uint wheatPerHarvest)
{
    /// <summary>The requests whose every approval leaves one row in the server's tables, and what counts those rows.</summary>
    private static readonly (string Request, Func<FarmersCircle.Tally, long> Count)[] Dealings =
    [
        ("Buy_An_Offer", tally => tally.Bought),
        ("Add_An_Offer", tally => tally.Listed),
        ("Donate_Request_In_Clan", tally => tally.Given),
        ("Donate_In_Clan_Mission", tally => tally.League),
    ];

    private readonly Dictionary<string, string> made = [];
    private readonly HashSet<string> safe = [];
    private readonly HashSet<string> accountedFor = [];

    /// <summary>Every request that any run made, and those that the server approved or refused in an answer.</summary>
    private readonly Dictionary<string, string> everMade = [];
    private readonly HashSet<string> approved = [];
    private readonly HashSet<string> refused = [];

    public double Gifts { get; private set; }
    public double Harvests { get; private set; }

    public void Read(string line)
    {
        switch (line.Split(' '))
        {
            case ["made", var id, var request]:
                everMade[id] = request;
                if (!accountedFor.Contains(id))
                    made[id] = request;
                break;
            case ["answered", var id, var status]:
                safe.Add(id);
                (status == "0" ? approved : refused).Add(id);
                break;
            case ["farm", var coins, var wheat, var bought]:
                Balance(Number(coins), Number(wheat), Number(bought));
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

    /// <summary>
    /// Holds the server's tables against the dealings made so far: each approved one is there once, none is there
    /// twice, and at the end, once the last window has closed, so is each that was kept to be sent again.
    /// </summary>
    public void Balance(FarmersCircle.Tally found, bool isFinal)
    {
        foreach (var (request, count) in Dealings)
        {
            var ids = everMade.Where(entry => entry.Value == request).Select(entry => entry.Key).ToArray();
            var owed = ids.Count(id => isFinal ? safe.Contains(id) && !refused.Contains(id) : approved.Contains(id));
            Assert.True(
                count(found) >= owed && count(found) <= ids.Length,
                $"{request}: {ids.Length} made and {owed} owed, but {count(found)} in the server's tables"
            );
        }
    }

    /// <summary>How many of each dealing were made.</summary>
    public string Made =>
        string.Join(
            ", ",
            Dealings.Select(dealing => $"{everMade.Values.Count(made => made == dealing.Request)} {dealing.Request}")
        );

    private static uint Number(string text) => uint.Parse(text, CultureInfo.InvariantCulture);

    private void Balance(uint coins, uint wheat, uint bought)
    {
        Gifts = Checked("Send_Coins_Changes", Gifts, BusyFarmer.GiftsIn(coins, bought));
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
