using Okaro.Server.Progression;
using Okaro.Server.Ships;

namespace Okaro.Server;

/// <summary>A copy of what the server holds of one player, to compare a client with.</summary>
public sealed class PlayerSnapshot
{
    internal PlayerSnapshot(Player player, GameContent content)
    {
        var holdings = player.Holdings;
        (Level, Experience, Coins, Gems) = (holdings.Level, holdings.Experience, holdings.Coins, holdings.Gems);
        BarnCapacity = player.BarnCapacity;
        Items = holdings.Items.ToDictionary(item => content.Catalogue.Identify(item.Key), item => item.Value);

        Quests = QuestLog.Of(player, content).ToJson();
        Achievements = AchievementLog.Of(player, content).ToJson();
        Ship =
            player.Records.Contains(ShipCall.Key)
            && player.Records.Open<ShipCall>(ShipCall.Key) is { HasShip: true } ship
                ? ShipJson.Write(ship, content.Catalogue)
                : null;

        var writer = new InstanceWriter(player, content.Catalogue);
        Objects = [.. player.Farm.View().Select(Describe)];

        FarmEntry Describe(Building building)
        {
            var (state, definition) = building;
            return new(
                state.Id,
                definition.Identifier,
                state.Position,
                state.Yaw,
                state.IsParked,
                writer.Instance(building).ToJsonString(),
                (state.Construction ?? state.Clearing ?? state.Play ?? state.Fishing?.Round) is { } timer
                    ? timer.Finish - timer.EarliestFinish
                    : state.Stall?.AdvertLeeway ?? 0
            );
        }
    }

    /// <param name="Instance">The object's instance record as a client is sent it, with its timers.</param>
    /// <param name="Leeway">How much earlier its countdown may have begun, when the request for that waited for the line.</param>
    public sealed record FarmEntry(
        string Id,
        VGOIdentifier Definition,
        GridPosition Position,
        int Yaw,
        bool IsParked,
        string Instance,
        double Leeway
    );

    public uint Level { get; }
    public uint Experience { get; }
    public uint Coins { get; }
    public uint Gems { get; }
    public int BarnCapacity { get; }
    public IReadOnlyDictionary<VGOIdentifier, uint> Items { get; }
    public IReadOnlyList<FarmEntry> Objects { get; }

    /// <summary>The two states as a client is sent them.</summary>
    public string Quests { get; }
    public string Achievements { get; }

    /// <summary>The ship as a client is sent it; null before the first.</summary>
    public string? Ship { get; }

    public uint CountOf(string item) => Items.FirstOrDefault(stock => stock.Key.Name == item).Value;

    /// <summary>The oldest object of the definition with that name.</summary>
    public FarmEntry First(string definition) => Objects.First(entry => entry.Definition.Name == definition);
}
