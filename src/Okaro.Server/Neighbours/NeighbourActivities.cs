namespace Okaro.Server.Neighbours;

/// <summary>What neighbours do, in the order in which each of them does it in a slot.</summary>
internal static class NeighbourActivities
{
    public static IReadOnlyList<INeighbourActivity> For(World world) =>
        [
            new Farming(),
            new Befriending(),
            new GlobalGiving(),
            new LeagueGiving(),
            new ClanFounding(),
            new ClanApplying(),
            new ClanLeading(),
            new ClanGiving(),
            new ClanChatting(),
            new MarketPurchases(),
            new MarketStalls(),
            new Commenting(),
        ];
}
