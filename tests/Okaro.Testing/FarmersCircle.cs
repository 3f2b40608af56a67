using Okaro.Server.Market;

namespace Okaro.Server;

/// <summary>Who a farmer trades and gives with: a seller whose stall it buys from, and a mate in its clan who asks.</summary>
public sealed record FarmersCircle(string Farmer, string Seller, string Stall, string Mate, long Clan)
{
    /// <summary>What the seller asks for each good; above a lost coin, below the gifts of a few seconds.</summary>
    public const uint Price = 2;

    /// <summary>What the seller's stall offers, one at a time, and what the mate asks for.</summary>
    public const string Offered = "Carp";

    public const string Asked = "Egg";

    private const uint AskedCount = 10;
    private const int Places = 4;

    /// <summary>Makes the seller and the mate, and a clan of three whose league season runs.</summary>
    public static FarmersCircle Settle(GameService service, string farmer)
    {
        var (seller, mate) = (service.Register("circle seller"), service.Register("circle mate"));
        service.Arrange(seller, player => player.Name("Seller").Level(10));
        service.Arrange(mate, player => player.Name("Mate").Level(10));
        var clan = ClanFixture.Found(service, "CIRCLE", "Circle");
        service.World.Store.Run(() =>
            service.World.Store.Database.Execute("UPDATE clans SET private = 1 WHERE id = $1", clan)
        );
        ClanFixture.Join(service, clan, farmer, rank: 3);
        ClanFixture.Join(service, clan, mate);
        var circle = new FarmersCircle(farmer, seller, service.Inspect(seller).First("Stall").Id, mate, clan);
        circle.Renew(service);
        return circle;
    }

    /// <summary>
    /// Between two runs of the farmer: the seller takes the coins of what was sold and puts up more, buyers take
    /// the farmer's offers away, and the mate claims what was given and asks again.
    /// </summary>
    /// <returns>What left the tables: bought from the seller, listed by the farmer, given to the mate.</returns>
    public Tally Renew(GameService service) =>
        service.World.Store.Run(() =>
        {
            var gone = Read(service);
            var database = service.World.Store.Database;
            var (seller, farmer, mate) = (
                NumberOf(service, Seller),
                NumberOf(service, Farmer),
                NumberOf(service, Mate)
            );
            database.Execute(
                "DELETE FROM offers WHERE (seller = $1 AND buyer IS NOT NULL) OR seller = $2",
                seller,
                farmer
            );
            var taken = service.World.Offers.OfSeller(seller).Select(offer => offer.Place).ToHashSet();
            foreach (var place in Enumerable.Range(0, Places).Where(place => !taken.Contains(place)))
                service.World.Offers.Add(
                    new Offer(
                        Guid.NewGuid().ToString(),
                        seller,
                        Stall,
                        place,
                        ItemOf(service, Offered),
                        1,
                        Price,
                        0,
                        0,
                        null,
                        null
                    )
                );
            database.Execute(
                "INSERT OR REPLACE INTO clan_requests (player, clan, item, total, made) VALUES ($1, $2, $3, $4, $5)",
                mate,
                Clan,
                ItemOf(service, Asked),
                AskedCount,
                service.World.Now
            );
            return gone with { League = 0 };
        });

    /// <summary>What the tables hold now of the farmer's dealings.</summary>
    public Tally Count(GameService service) => service.World.Store.Run(() => Read(service));

    private Tally Read(GameService service)
    {
        var database = service.World.Store.Database;
        var (seller, farmer, mate) = (NumberOf(service, Seller), NumberOf(service, Farmer), NumberOf(service, Mate));
        return new Tally(
            database.Integer("SELECT count(*) FROM offers WHERE seller = $1 AND buyer = $2", seller, farmer)!.Value,
            database.Integer("SELECT count(*) FROM offers WHERE seller = $1", farmer)!.Value,
            database
                .Integer("SELECT coalesce(sum(donated - by_neighbours), 0) FROM clan_requests WHERE player = $1", mate)!
                .Value,
            database.Integer("SELECT coalesce(sum(count), 0) FROM league_gifts WHERE player = $1", farmer)!.Value
        );
    }

    private static long NumberOf(GameService service, string player) => service.World.Accounts.Find(player)!.Number;

    private static int ItemOf(GameService service, string name) => service.Content.Catalogue[name].Id;

    /// <summary>Goods bought from the seller, offers that the farmer put up, gifts to the mate and to the league.</summary>
    public readonly record struct Tally(long Bought, long Listed, long Given, long League)
    {
        public static Tally operator +(Tally one, Tally other) =>
            new(
                one.Bought + other.Bought,
                one.Listed + other.Listed,
                one.Given + other.Given,
                one.League + other.League
            );
    }
}
