namespace Okaro.Server.Market;

/// <summary>The offers of every stall, in the table that all players share.</summary>
/// <param name="goneIdsPerSeller">
/// How many ids of a seller's offers that went stay taken; a seller whose open offers and those gone within
/// <see cref="HeldIdSeconds"/> reach it lists no more until the oldest are past it, so that none is let go early.
/// </param>
/// <param name="goneIdsInAll">How many ids of offers that went stay taken, of all sellers together.</param>
internal sealed class OfferBook(Database database, int goneIdsPerSeller, int goneIdsInAll)
{
    /// <summary>
    /// How long the id of an offer that went stays taken: a day, far longer than the ten minutes for which an edition
    /// of the newspaper is given again, so that one read again never names a newer offer.
    /// </summary>
    public const double GoneIdSeconds = 86_400;

    /// <summary>
    /// How long a seller's id that went is never let go early: an hour, six times the ten minutes for which an edition
    /// that may name it is read again.
    /// </summary>
    public const double HeldIdSeconds = 3_600;

    private const string Columns = "id, seller, stall, place, item, count, price, listed, advert_end, buyer, sold";

    private const string Neighbours = "seller IN (SELECT player FROM neighbours)";
    private const string Friends = "seller IN (SELECT other FROM friendships WHERE player = $2 AND accepted)";

    /// <summary>What picks out each kind of seller, and the order before the newest: the reader's friends among neighbours first.</summary>
    private static readonly Dictionary<AdvertSellers, string> AdvertSellersSql = new()
    {
        [AdvertSellers.Friends] = $"AND {Friends} AND NOT {Neighbours} ORDER BY",
        [AdvertSellers.Players] = $"AND NOT {Friends} AND NOT {Neighbours} ORDER BY",
        [AdvertSellers.Neighbours] = $"AND {Neighbours} ORDER BY NOT {Friends},",
    };

    public Offer? Find(string id) =>
        database.Rows($"SELECT {Columns} FROM offers WHERE id = $1", Read, id).FirstOrDefault();

    /// <summary>A seller's offers, sold or not, in the order of their places.</summary>
    public List<Offer> OfSeller(long seller) =>
        database.Rows($"SELECT {Columns} FROM offers WHERE seller = $1 ORDER BY place", Read, seller);

    /// <summary>A seller's offers that have sold, in the order of their places.</summary>
    public List<Offer> SoldOf(long seller) =>
        database.Rows(
            $"SELECT {Columns} FROM offers WHERE seller = $1 AND buyer IS NOT NULL ORDER BY place",
            Read,
            seller
        );

    /// <summary>The places that a seller's offers take, sold or not.</summary>
    public List<int> PlacesOf(long seller) =>
        database.Rows("SELECT place FROM offers WHERE seller = $1", row => row.GetInt32(0), seller);

    /// <summary>Of a seller's unsold offers without an advert then, the one listed first, or the first place's.</summary>
    public Offer? LongestUnadvertised(long seller, double now) =>
        database
            .Rows(
                $"""
                SELECT {Columns} FROM offers WHERE seller = $1 AND buyer IS NULL AND advert_end <= $2
                ORDER BY listed, place LIMIT 1
                """,
                Read,
                seller,
                now
            )
            .FirstOrDefault();

    public int CountOf(long seller) => (int)database.Integer("SELECT count(*) FROM offers WHERE seller = $1", seller)!;

    public void Add(Offer offer) =>
        database.Execute(
            $"INSERT INTO offers ({Columns}) VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, $10, $11)",
            offer.Id,
            offer.Seller,
            offer.Stall,
            offer.Place,
            offer.Item,
            offer.Count,
            offer.Price,
            offer.Listed,
            offer.AdvertEnd,
            DBNull.Value,
            DBNull.Value
        );

    /// <summary>
    /// Whether the seller may list one more offer: fewer than the seller's share of ids that went are held, counting
    /// the open offers, which will go too.
    /// </summary>
    public bool MayList(long seller, double now) =>
        database.Integer(
            """
            SELECT (SELECT count(*) FROM offers_gone WHERE seller = $1 AND gone > $2)
                + (SELECT count(*) FROM offers WHERE seller = $1)
            """,
            seller,
            now - HeldIdSeconds
        ) < goneIdsPerSeller;

    /// <summary>
    /// Takes the offer away; its id stays taken for <see cref="GoneIdSeconds"/>, while it is among the newest of its
    /// seller's and of all, and ids that went before are let go.
    /// </summary>
    public void Delete(Offer offer, double now)
    {
        database.Execute("DELETE FROM offers WHERE id = $1", offer.Id);
        database.Execute(
            "INSERT OR REPLACE INTO offers_gone (id, seller, gone) VALUES ($1, $2, $3)",
            offer.Id,
            offer.Seller,
            now
        );
        database.Execute("DELETE FROM offers_gone WHERE gone < $1", now - GoneIdSeconds);
        database.Execute(
            """
            DELETE FROM offers_gone WHERE seller = $1 AND n <= (
                SELECT n FROM offers_gone WHERE seller = $1 ORDER BY n DESC LIMIT 1 OFFSET $2)
            """,
            offer.Seller,
            goneIdsPerSeller
        );
        database.Execute("DELETE FROM offers_gone WHERE n <= (SELECT max(n) FROM offers_gone) - $1", goneIdsInAll);
    }

    /// <summary>Whether no offer of now, nor one that went and whose id is still held, has had the id.</summary>
    public bool IsUnused(string id) =>
        database.Integer("SELECT 1 FROM offers WHERE id = $1 UNION ALL SELECT 1 FROM offers_gone WHERE id = $1", id)
            is null;

    /// <summary>False when somebody else was first.</summary>
    public bool MarkSold(string id, long buyer, double time) =>
        database.Execute(
            "UPDATE offers SET buyer = $2, sold = $3, due_buyer = NULL, due = NULL WHERE id = $1 AND buyer IS NULL",
            id,
            buyer,
            time
        ) == 1;

    public void Advertise(string id, double end) =>
        database.Execute("UPDATE offers SET advert_end = $2 WHERE id = $1", id, end);

    /// <summary>Running adverts of unsold offers of one kind of seller, newest first, leaving out the reader's own.</summary>
    public List<Offer> Adverts(long reader, AdvertSellers sellers, double now, int limit) =>
        database.Rows(
            $"SELECT {Columns} FROM offers WHERE buyer IS NULL AND advert_end > 0 AND advert_end > $1 AND seller != $2 "
                + AdvertSellersSql[sellers]
                + " advert_end DESC LIMIT $3",
            Read,
            now,
            reader,
            limit
        );

    /// <summary>The cheapest open offers of a good per unit, leaving out one player's own.</summary>
    public List<Offer> Cheapest(int item, long reader, int limit) =>
        database.Rows(
            $"SELECT {Columns} FROM offers WHERE buyer IS NULL AND item = $1 AND seller != $2 "
                + "ORDER BY price * 1.0 / count LIMIT $3",
            Read,
            item,
            reader,
            limit
        );

    /// <summary>Notes which neighbour is to buy an offer, and when.</summary>
    public void Promise(string id, long buyer, double due) =>
        database.Execute("UPDATE offers SET due_buyer = $2, due = $3 WHERE id = $1", id, buyer, due);

    public void Forget(string id) =>
        database.Execute("UPDATE offers SET due_buyer = NULL, due = NULL WHERE id = $1", id);

    /// <summary>Open offers that a neighbour is due to buy by then, soonest first.</summary>
    public List<(string Id, long Buyer)> DueBy(double time, long buyer) =>
        database.Rows(
            "SELECT id, due_buyer FROM offers WHERE buyer IS NULL AND due IS NOT NULL AND due <= $1 AND due_buyer = $2 ORDER BY due",
            row => (row.GetString(0), row.GetInt64(1)),
            time,
            buyer
        );

    private static Offer Read(Row row) =>
        new(
            row.GetString(0),
            row.GetInt64(1),
            row.GetString(2),
            row.GetInt32(3),
            row.GetInt32(4),
            (uint)row.GetInt64(5),
            (uint)row.GetInt64(6),
            row.GetDouble(7),
            row.GetDouble(8),
            row.IsDBNull(9) ? null : row.GetInt64(9),
            row.IsDBNull(10) ? null : row.GetDouble(10)
        );
}
