namespace Okaro.Server.Neighbours;

/// <summary>
/// Neighbours in a clan give to the players' requests from their barns, but leave the players about four in ten of
/// each; they claim what was given to their own, and ask again for goods that the clan's players can make.
/// </summary>
internal sealed class ClanGiving : INeighbourActivity
{
    /// <summary>The part of a player's request that neighbours together may give.</summary>
    private const double NeighbourShare = 0.6;

    private const int MostAskedFor = 5;

    public string Purpose => "clan giving";

    public void Act(NeighbourTurn turn)
    {
        var place = new ClanNeighbourhood(turn);
        if (place.Clan is not { } clan)
            return;

        if (turn.Chance("gives", turn.Neighbour.Traits.Generous))
            Give(place, clan);
        if (turn.Chance("tends", turn.Neighbour.Traits.Diligent))
            ClaimAndAsk(place, clan);
    }

    private static void Give(ClanNeighbourhood place, Clan clan)
    {
        var players = place.RealMembers(clan.Id).ToDictionary(player => player.Number);
        var wanting = place
            .Requests.In(clan.Id)
            .Where(request => players.ContainsKey(request.Player) && request.NeedsMore(1))
            .Where(request => request.ByNeighbours + 1 <= Math.Floor(request.Total * NeighbourShare))
            .Where(request => place.Self.Holdings.CountOf(request.Item) > 0)
            .ToList();
        if (wanting is [])
            return;

        var chosen = wanting[place.Turn.Pick("whose", wanting.Count)];
        var owner = players[chosen.Player].Id;
        place.Turn.Do("Donate_Request_In_Clan", place.Self.Id, clan.Code, owner, 1u);
    }

    private static void ClaimAndAsk(ClanNeighbourhood place, Clan clan)
    {
        var self = place.Self;
        var mayAsk = place.Turn.Time >= place.Requests.NextRequestTime(self.Number);
        if (place.Requests.Of(self.Number) is { } own)
        {
            if (!own.IsFilled && !mayAsk)
                return;
            place.Turn.Do("Claim_Donated_Item", self.Id, clan.Code);
        }
        if (mayAsk && Wanted(place, clan) is { Count: > 0 } goods)
        {
            var good = goods[place.Turn.Pick("asks for", goods.Count)];
            var count = 1 + (uint)place.Turn.Pick("how many", MostAskedFor);
            place.Turn.Do("Send_Request_In_Clan", self.Id, clan.Code, good, count);
        }
    }

    /// <summary>Goods that the clan's least advanced player can already make, and that the neighbour may ask for.</summary>
    private static List<int> Wanted(ClanNeighbourhood place, Clan clan)
    {
        var players = place.RealMembers(clan.Id);
        var level = players is [] ? place.Self.Level : Math.Min(place.Self.Level, players.Min(player => player.Level));
        return
        [
            .. place
                .Turn.World.Content.Catalogue.All.Select(good => good.Id)
                .Where(good => place.Turn.Provider.IsRequestable(good, level))
                .Order(),
        ];
    }
}
