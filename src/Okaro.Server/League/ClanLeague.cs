namespace Okaro.Server.League;

/// <summary>The league as one request sees it: its seasons, what the clans have given, their chests and their board.</summary>
/// <remarks>The world's key of the draws is made at the first look, from the server's random generator.</remarks>
internal sealed class ClanLeague
{
    private const int KeyLength = 32;

    private readonly Database database;
    private readonly LeagueRules rules;

    public ClanLeague(Database database, LeagueRules rules, Random random, double now, LeagueSeasons seasons)
    {
        this.database = database;
        this.rules = rules;
        Clans = new ClanRoster(database);
        Ledger = new LeagueLedger(database);
        var key = KeyOf(random, now);
        var draw = new LeagueDraw(key);
        Calendar = new LeagueCalendar(rules, draw);
        Rewards = new LeagueRewards(database, Ledger, draw);
        Board = new LeagueBoard(database, rules);
        SettleUpTo(now);
        Season = seasons.At(Calendar, Convert.ToHexString(key), now);
    }

    public ClanRoster Clans { get; }
    public LeagueLedger Ledger { get; }
    public LeagueCalendar Calendar { get; }
    public LeagueRewards Rewards { get; }
    public LeagueBoard Board { get; }
    public LeagueRules Rules => rules;

    /// <summary>The season of the request's time, while it runs or while it shows as finished.</summary>
    public LeagueSeason Season { get; }

    private byte[] KeyOf(Random random, double now)
    {
        if (database.Text("SELECT key FROM league") is { } kept)
            return Convert.FromHexString(kept);
        var key = new byte[KeyLength];
        random.NextBytes(key);

        // A new world has nothing to settle before now.
        database.Execute(
            "INSERT INTO league (key, settled) VALUES ($1, $2)",
            Convert.ToHexString(key),
            LeagueCalendar.LastEndedAt(rules, now)
        );
        return key;
    }

    /// <summary>Settles, once each, the seasons whose giving has ended since the last was settled.</summary>
    private void SettleUpTo(double now)
    {
        var settled = (int)database.Integer("SELECT settled FROM league")!;
        var last = LeagueCalendar.LastEndedAt(rules, now);
        if (settled >= last)
            return;
        var settlement = new LeagueSettlement(database, rules, Ledger, Clans);
        var seasons = database.Rows(
            "SELECT DISTINCT season FROM league_clans WHERE season > $1 AND season <= $2 ORDER BY season",
            row => row.GetInt32(0),
            settled,
            last
        );
        seasons.ForEach(settlement.Settle);
        database.Execute("UPDATE league SET settled = $1", last);
    }
}
