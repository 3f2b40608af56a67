namespace Okaro.Server.Clans;

/// <summary>The JSON of clans that clients read: a clan as outsiders see it, and a member's full view of their own.</summary>
/// <param name="publicOf">What anyone may know of a player, with a neighbour's name in the reader's language.</param>
internal sealed class ClanWire(
    ClanBook clans,
    ClanNews news,
    ItemRequestBook requests,
    Accounts accounts,
    int memberLimit,
    NeighbourClanTexts texts,
    Func<Player, JsonObject> publicOf
)
{
    public JsonObject Listing(Clan clan) => Common(clan).With("MC", clans.MemberCount(clan.Id));

    /// <param name="chatToken">The secret that seals what the member sends the chat server.</param>
    public JsonObject Page(Clan clan, Player reader, string chatToken)
    {
        var open = requests.In(clan.Id).ToDictionary(request => request.Player);
        var members = clans.MembersFor(clan.Id, reader.Number);
        return Common(clan)
            .With("M", WireJson.Array(members.Select(member => Member(member, open.GetValueOrDefault(member.Player)))))
            .With("CN", WireJson.Array(news.For(clan.Id, reader.Number).Select(Piece).OfType<JsonObject>()))
            .With("CT", chatToken);
    }

    /// <summary>A piece about a player who is no longer known is left out.</summary>
    private JsonObject? Piece(ClanNewsPiece piece) =>
        accounts.FindByNumber(piece.Subject) is { } subject
            ? new JsonObject
            {
                ["ID"] = piece.Id,
                ["K"] = (int)piece.Kind,
                ["T"] = piece.Time,
                ["U"] = publicOf(subject),
            }
                .With("A", piece.Actor is { } actor && accounts.FindByNumber(actor) is { } by ? publicOf(by) : null)
                .With("R", piece.Rank is { } rank ? (int)rank : null)
                .With("UP", piece.Rank is null ? null : piece.IsRaised)
            : null;

    /// <summary>Keys shared by both views; the owner is the leader.</summary>
    private JsonObject Common(Clan clan) =>
        new JsonObject
        {
            ["CC"] = clan.Code,
            ["N"] = texts.NameOf(clan.Code, clan.Name),
            ["D"] = texts.DescriptionOf(clan.Code, clan.Description),
            ["IP"] = clan.IsPrivate,
            ["MLTJ"] = clan.JoinLevel,
            ["MMC"] = memberLimit,
            ["S"] = clan.Score,
            ["FD"] = clan.Flag,
            ["AD"] = clan.Achievements,
        }.With("OI", Leader(clan) is { } leader ? publicOf(leader) : null);

    private Player? Leader(Clan clan) =>
        clans.Members(clan.Id).FirstOrDefault(member => member is { IsAccepted: true, Rank: ClanMemberRank.Leader })
            is { } leader
            ? accounts.FindByNumber(leader.Player)
            : null;

    private JsonNode Member(Membership member, ItemRequest? request)
    {
        var record = publicOf(accounts.FindByNumber(member.Player)!);
        record["R"] = (int)member.Rank;
        record["S"] = member.IsAccepted ? 1 : 0;
        record["NRT"] = requests.NextRequestTime(member.Player);
        if (request is not null)
        {
            record["RRI"] = request.Item;
            record["RRC"] = request.Total;
            record["DRC"] = request.Donated;
        }
        return record;
    }
}
