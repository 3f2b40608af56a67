using Okaro.Logic.CostRewardSystem;
using Okaro.Server.Market;

namespace Okaro.Server;

/// <summary>A busy market: many players with a few offers each, some of them sold and some in the newspaper.</summary>
public static class MarketCrowd
{
    private const double SoldShare = 0.15;
    private const double AdvertisedShare = 0.1;
    private const int PlacesEach = 5;

    /// <summary>How far ahead adverts end, so that a long measurement still finds as many running.</summary>
    private const double AdvertSpread = 30 * 86_400;

    public static void Fill(GameService service, int playerCount, int offerCount, Random random) =>
        service.World.Store.Run(() =>
        {
            var database = service.World.Store.Database;
            var now = service.World.Now;
            var goods = Goods(service);
            var values = service.Content.Catalogue.ValuesFor(service.Content.FormulasAt(20));
            var first = Enumerable.Range(0, playerCount).Select(number => Player(database, number)).ToArray()[0];
            for (var number = 0; number < offerCount; number++)
            {
                var seller = first + (number / PlacesEach % playerCount);
                var item = goods[random.Next(goods.Length)];
                var count = (uint)random.Next(1, 11);
                var band = OfferPriceBand.Around(values.Coins(item));
                var price = (uint)random.NextInt64(band.Lowest * count, (band.Highest * count) + 1);
                var isSold = random.NextDouble() < SoldShare;
                var advertEnd = random.NextDouble() < AdvertisedShare ? now + (random.NextDouble() * AdvertSpread) : 0;
                database.Execute(
                    "INSERT INTO offers (id, seller, stall, place, item, count, price, listed, advert_end, buyer, sold) "
                        + "VALUES ($1, $2, 'stall', $3, $4, $5, $6, $7, $8, $9, $10)",
                    Guid.NewGuid().ToString(),
                    seller,
                    number % PlacesEach,
                    item,
                    count,
                    price,
                    now - random.Next(86_400),
                    advertEnd,
                    isSold ? first + random.Next(playerCount) : DBNull.Value,
                    isSold ? now : DBNull.Value
                );
            }
            return 0;
        });

    /// <summary>What the travelling buyer may be sent for, all of which the crowd sells.</summary>
    public static int[] Goods(GameService service) => [.. new Requestable(service.Content).All.Select(good => good.Id)];

    /// <summary>A row of the players' table, with no farm: the market reads only who sells.</summary>
    private static long Player(Storage.Database database, int number) =>
        database
            .Integer(
                "INSERT INTO players (uuid, code) VALUES ($1, $1) RETURNING id",
                FormattableString.Invariant($"market-{number:D7}")
            )!
            .Value;
}
