namespace Okaro.Server;

/// <summary>The running adverts of a crowded market: a set number of real players' offers, some of them a reader's friends'.</summary>
public static class NewspaperCrowd
{
    /// <summary>How far ahead adverts end, so that a long measurement still finds as many running.</summary>
    private const double AdvertSpread = 30 * 86_400;

    /// <summary>Runs adverts of that many unsold offers and no others, and befriends the reader with some of their sellers.</summary>
    public static void Advertise(GameService service, string readerId, int adverts, int friends, Random random) =>
        service.World.Store.Run(() =>
        {
            var database = service.World.Store.Database;
            var now = service.World.Now;
            var reader = service.World.Accounts.Find(readerId)!.Number;
            database.Execute("UPDATE offers SET advert_end = 0 WHERE advert_end > 0");
            var offers = database.Rows(
                "SELECT id, seller FROM offers WHERE buyer IS NULL AND seller != $1 ORDER BY id LIMIT $2",
                row => (Id: row.GetString(0), Seller: row.GetInt64(1)),
                reader,
                adverts
            );
            foreach (var offer in offers)
                database.Execute(
                    "UPDATE offers SET advert_end = $2 WHERE id = $1",
                    offer.Id,
                    now + (random.NextDouble() * AdvertSpread)
                );
            foreach (var friend in offers.Select(offer => offer.Seller).Distinct().Take(friends))
                Befriend(database, reader, friend, now);
            return 0;
        });

    private static void Befriend(Storage.Database database, long reader, long friend, double now) =>
        database.Execute(
            "INSERT OR IGNORE INTO friendships (player, other, asker, accepted, time) "
                + "VALUES ($1, $2, $1, 1, $3), ($2, $1, $1, 1, $3)",
            reader,
            friend,
            now
        );
}
