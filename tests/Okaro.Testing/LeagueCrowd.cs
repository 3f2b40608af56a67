using Okaro.Server.League;

namespace Okaro.Server;

/// <summary>A crowded league: many clans of many members, most of whom have given in the running season.</summary>
public static class LeagueCrowd
{
    /// <summary>Shares of the clans in the bronze, silver and gold tiers.</summary>
    private static readonly double[] TierShares = [0.6, 0.3, 0.1];

    private const int MostEarned = 600;

    /// <summary>Puts the player into the first clan, of the bronze tier.</summary>
    public static void Fill(GameService service, int clanCount, int memberCount, string playerId, Random random) =>
        service.World.Store.Run(() =>
        {
            var database = service.World.Store.Database;
            var rules = service.Content.League;
            var season = LeagueCalendar.NumberAt(rules, service.World.Now);
            var membersEach = memberCount / clanCount;
            for (var number = 0; number < clanCount; number++)
            {
                var tier = Tier(number, clanCount);
                var score = rules.Tiers[tier].Min + random.Next(1000);
                var clan = ClanFixture.AddClan(database, $"C{number:D6}", $"Clan {number}", score);
                for (var member = 0; member < membersEach; member++)
                    ClanFixture.AddMember(database, clan, Member(database, number * membersEach + member));
                if (random.NextDouble() < 0.8)
                    database.Execute(
                        "INSERT INTO league_clans (season, clan, earned, reached) VALUES ($1, $2, $3, $4)",
                        season,
                        clan,
                        random.Next(1, MostEarned),
                        service.World.Now - random.Next(86_400)
                    );
            }
            ClanFixture.AddMember(database, 1, service.World.Accounts.Find(playerId)!.Number, rank: 3);
            return 0;
        });

    private static int Tier(int number, int count)
    {
        var share = (double)number / count;
        return share < TierShares[0] ? 0
            : share < TierShares[0] + TierShares[1] ? 1
            : 2;
    }

    /// <summary>A row of the players' table, with no farm: the board reads only who belongs where.</summary>
    private static long Member(Storage.Database database, int number) =>
        database
            .Integer(
                "INSERT INTO players (uuid, code) VALUES ($1, $1) RETURNING id",
                FormattableString.Invariant($"crowd-{number:D7}")
            )!
            .Value;
}
