using Okaro.Logic.CoreLogic;
using Okaro.Server.Storage;

namespace Okaro.Server;

/// <summary>
/// Keeps the books of a whole world from the server's own tables: the purse and barn of every player, neighbours
/// included, the offers, the clans' requests and the league's gifts. It looks before and after every request that it is
/// shown, and at any quiet moment; each change between two looks must be one that the tables and the request explain.
/// </summary>
/// <remarks>
/// What the trade, the clans and the league move is explained exactly: a sale takes the price from its buyer and gives
/// the goods; a claim gives the seller the price; a listing takes the goods, a removal returns them; a gift to a clan
/// mate or a task leaves the giver's barn, and a claim of the clan's gifts brings them to the asker, as does a request that
/// ends unclaimed because its asker left or was put out, or the clan ended. The rest of what a
/// request does, such as a harvest, is its own player's business, and so is whatever a level reached brings.
/// Neighbours farm between any two looks, and pay for it: only their purses are held to account, and only for what
/// they gain.
/// </remarks>
public sealed class WorldLedger(Func<GameService> server)
{
    /// <summary>The requests whose every change to their own player's purse and barn the tables explain.</summary>
    private static readonly HashSet<string> Dealings =
    [
        "Add_An_Offer",
        "Remove_An_Offer",
        "Buy_An_Offer",
        "Claim_Offer_Money",
        "Donate_Request_In_Clan",
        "Claim_Donated_Item",
        "Donate_In_Clan_Mission",
        "Leave_Clan",
        "Kick_Clan_Member",
    ];

    private readonly HashSet<string> seen = [];
    private readonly List<string> faults = [];
    private World? last;
    private GameRequest? serving;

    /// <summary>Players who have a device, whose purse and barn must be explained whole.</summary>
    public HashSet<string> People { get; } = [];

    /// <summary>How many sales, claims and gifts the books have followed.</summary>
    public int Sales { get; private set; }
    public int Claims { get; private set; }
    public int Gifts { get; private set; }

    /// <summary>The names of the clans, for a player to search for.</summary>
    public IReadOnlyList<string> ClanNames =>
        Run(database => database.Rows("SELECT name FROM clans ORDER BY id", row => row.GetString(0)));

    /// <summary>Makes two players friends, as an accepted request does.</summary>
    public void Befriend(string one, string other) =>
        Run(database =>
        {
            var (first, second) = (NumberOf(one), NumberOf(other));
            database.Execute(
                "INSERT OR IGNORE INTO friendships (player, other, asker, accepted, time) VALUES ($1, $2, $1, 1, 0), ($2, $1, $1, 1, 0)",
                first,
                second
            );
            return 0;
        });

    /// <summary>Looks before a request is served.</summary>
    public void Before(GameRequest request)
    {
        // One that the server kept without an answer is taken as approved.
        if (serving is { } unanswered)
            After(unanswered, [(int)UserOperationStatus.Approved]);
        Look(null, null);
        serving = request;
    }

    /// <summary>Looks once the request has been answered, and explains what it changed.</summary>
    public void After(GameRequest request, object?[] answer)
    {
        var isApproved = answer is [int status, ..] && status == (int)UserOperationStatus.Approved;
        serving = null;
        Look(request.Arguments.FirstOrDefault() as string, (request.MetaData.Name, isApproved, request.Arguments));
    }

    /// <summary>Looks at a quiet moment, and fails with every change that was not explained since the start.</summary>
    public void Check()
    {
        Look(null, null);
        if (faults.Count > 0)
            throw new Okaro.Testing.ScenarioException(
                "The world does not balance:\n" + string.Join('\n', faults.Take(12))
            );
    }

    private void Look(string? asker, (string Name, bool IsApproved, object?[] Arguments)? request)
    {
        var service = server();
        var now = service.World.Store.Run(() => World.Read(service));
        if (last is { } before)
            Explain(before, now, asker, request);
        last = now;
    }

    private void Explain(
        World before,
        World after,
        string? asker,
        (string Name, bool IsApproved, object?[] Arguments)? request
    )
    {
        var owed = new Dictionary<string, Purse>();
        Purse Owed(string player) => owed.TryGetValue(player, out var purse) ? purse : owed[player] = new Purse();
        var what = request is { } asked ? $"{asked.Name} of {asker}" : "between requests";

        foreach (var (id, offer) in after.Offers)
        {
            if (!before.Offers.TryGetValue(id, out var was))
            {
                if (!seen.Add(id))
                    faults.Add($"{what}: the offer {id} came back after it was taken down");
                Owed(offer.Seller).Take(offer.Item, offer.Count);
                if (offer.Buyer is null)
                    continue;
                was = offer with { Buyer = null };
            }
            if (was.Buyer == offer.Buyer)
                continue;
            if (was.Buyer is not null)
                faults.Add($"{what}: the offer {id}, bought by {was.Buyer}, was bought again by {offer.Buyer}");
            Sales++;
            Owed(offer.Buyer!).Pay(offer.Price).Give(offer.Item, offer.Count);
        }
        foreach (var (id, offer) in before.Offers.Where(entry => !after.Offers.ContainsKey(entry.Key)))
        {
            if (offer.Buyer is null)
                Owed(offer.Seller).Give(offer.Item, offer.Count);
            else
            {
                Claims++;
                Owed(offer.Seller).Earn(offer.Price);
            }
        }
        foreach (var (asker2, closed) in before.Requests)
        {
            if (after.Requests.GetValueOrDefault(asker2) is { } still && still.Made == closed.Made)
                continue;
            Owed(asker2).Give(closed.Item, Math.Min(closed.Donated, closed.Total));
        }

        var gifts = Gifts;
        var grown = GrownRequests(before, after, what);
        if (request is ("Donate_Request_In_Clan", true, [_, _, string owner, uint units]) && asker is not null)
        {
            if (!grown.TryGetValue(owner, out var gift) || gift.Count < units)
                faults.Add($"{what}: approved, but the request of {owner} did not grow by {units}");
            else
                Owed(asker).Take(gift.Item, units);
            Gifts++;
        }
        foreach (var (player, given) in LeagueGiven(before, after, what))
        {
            Owed(player).TakeAny(given);
            Gifts += (int)given;
        }
        if (request is ("Donate_In_Clan_Mission", true, _) && Gifts == gifts)
            faults.Add($"{what}: approved, but no task received the good");

        foreach (var (player, purse) in after.Purses)
            Compare(
                what,
                player,
                before.Purses.GetValueOrDefault(player),
                purse,
                owed.GetValueOrDefault(player),
                asker,
                request
            );
    }

    /// <summary>How much each clan request has grown; none may shrink or pass what it asks.</summary>
    private Dictionary<string, (int Item, uint Count)> GrownRequests(World before, World after, string what)
    {
        Dictionary<string, (int Item, uint Count)> grown = [];
        foreach (var (owner, asked) in after.Requests)
        {
            var was = before.Requests.GetValueOrDefault(owner);
            var start = was is not null && was.Made == asked.Made ? was.Donated : 0;
            if (asked.Donated < start)
                faults.Add($"{what}: the request of {owner} fell from {start} to {asked.Donated}");
            if (asked.Donated > asked.Total)
                faults.Add($"{what}: the request of {owner} holds {asked.Donated} of {asked.Total}");
            if (asked.Donated > start)
                grown[owner] = (asked.Item, asked.Donated - start);
        }
        return grown;
    }

    /// <summary>What each player gave to the league's tasks; every task holds exactly what its givers gave.</summary>
    private Dictionary<string, uint> LeagueGiven(World before, World after, string what)
    {
        foreach (var (task, total) in after.TaskTotals)
        {
            var sum = after.LeagueGifts.Where(gift => gift.Key.Task == task).Sum(gift => (long)gift.Value);
            if (sum != total)
                faults.Add($"{what}: the task {task} holds {total}, but its givers gave {sum}");
        }
        Dictionary<string, uint> given = [];
        foreach (var (key, count) in after.LeagueGifts)
        {
            var was = before.LeagueGifts.GetValueOrDefault(key);
            if (count < was)
                faults.Add($"{what}: the gifts of {key.Player} to the task {key.Task} fell from {was} to {count}");
            else if (count > was)
                given[key.Player] = given.GetValueOrDefault(key.Player) + count - was;
        }
        return given;
    }

    private void Compare(
        string what,
        string player,
        PlayerBooks? before,
        PlayerBooks after,
        Purse? owed,
        string? asker,
        (string Name, bool IsApproved, object?[] Arguments)? request
    )
    {
        if (before is null)
            return;
        var isPerson = People.Contains(player);
        var isOwnRequest = player == asker && request is { } asked;
        var isLevelledUp = before.Level != after.Level;

        // A refused request leaves its player as it was, whatever it was.
        if (isOwnRequest && request!.Value.IsApproved is false)
            owed = null;
        else if (isOwnRequest && !Dealings.Contains(request!.Value.Name) || isLevelledUp)
            return;

        // A neighbour's farm costs it coins between any two looks, but earns it none.
        var coins = (long)before.Coins + (owed?.Coins ?? 0);
        if (isPerson ? coins != after.Coins : coins < after.Coins)
            faults.Add($"{what}: {Who(player)} has {after.Coins} coins where {coins} are explained");
        if (!isPerson)
            return;
        var wrong = before
            .Items.Keys.Union(after.Items.Keys)
            .Union(owed?.Items.Keys ?? Enumerable.Empty<int>())
            .Select(item =>
                (
                    Item: item,
                    Off: after.Items.GetValueOrDefault(item)
                        - (before.Items.GetValueOrDefault(item) + (owed?.Items.GetValueOrDefault(item) ?? 0L))
                )
            )
            .Where(item => item.Off != 0)
            .ToList();

        // The good of a task is the league's to know: one of some kind has left the barn.
        if (owed is { AnyTaken: > 0 } && wrong is [var taken] && taken.Off == -owed.AnyTaken)
            return;
        foreach (var (item, off) in wrong)
            faults.Add($"{what}: {Who(player)} has {off:+#;-#} of item {item} that nothing explains");
    }

    private string Who(string player) => People.Contains(player) ? $"the player {player}" : $"the neighbour {player}";

    private T Run<T>(Func<Database, T> read)
    {
        var service = server();
        return service.World.Store.Run(() => read(service.World.Store.Database));
    }

    private long NumberOf(string player) => server().World.Accounts.Find(player)!.Number;

    /// <summary>What a look sees: the tables that the ledger follows, read in one piece of work.</summary>
    private sealed record World(
        Dictionary<string, PlayerBooks> Purses,
        Dictionary<string, OfferRow> Offers,
        Dictionary<string, AskRow> Requests,
        Dictionary<(string Player, string Task), uint> LeagueGifts,
        Dictionary<string, long> TaskTotals
    )
    {
        public static World Read(GameService service)
        {
            var (database, accounts) = (service.World.Store.Database, service.World.Accounts);
            return new World(
                accounts
                    .AllIds()
                    .ToDictionary(
                        id => id,
                        id =>
                        {
                            var holdings = accounts.Find(id)!.Holdings;
                            return new PlayerBooks(holdings.Coins, holdings.Level, new(holdings.Items));
                        }
                    ),
                database
                    .Rows(
                        """
                        SELECT offers.id, seller.uuid, item, count, price, buyer.uuid FROM offers
                        JOIN players AS seller ON seller.id = offers.seller
                        LEFT JOIN players AS buyer ON buyer.id = offers.buyer
                        """,
                        row =>
                            (
                                row.GetString(0),
                                new OfferRow(
                                    row.GetString(1),
                                    row.GetInt32(2),
                                    (uint)row.GetInt64(3),
                                    (uint)row.GetInt64(4),
                                    row.IsDBNull(5) ? null : row.GetString(5)
                                )
                            )
                    )
                    .ToDictionary(),
                database
                    .Rows(
                        "SELECT uuid, item, total, donated, made FROM clan_requests JOIN players ON players.id = player",
                        row =>
                            (
                                row.GetString(0),
                                new AskRow(
                                    row.GetInt32(1),
                                    (uint)row.GetInt64(2),
                                    (uint)row.GetInt64(3),
                                    row.GetDouble(4)
                                )
                            )
                    )
                    .ToDictionary(),
                database
                    .Rows(
                        "SELECT uuid, season || '/' || clan || '/' || task, count FROM league_gifts JOIN players ON players.id = player",
                        row => ((row.GetString(0), row.GetString(1)), (uint)row.GetInt64(2))
                    )
                    .ToDictionary(),
                database
                    .Rows(
                        "SELECT season || '/' || clan || '/' || task, given FROM league_tasks",
                        row => (row.GetString(0), row.GetInt64(1))
                    )
                    .ToDictionary()
            );
        }
    }

    private sealed record PlayerBooks(uint Coins, uint Level, Dictionary<int, uint> Items);

    private sealed record OfferRow(string Seller, int Item, uint Count, uint Price, string? Buyer);

    private sealed record AskRow(int Item, uint Total, uint Donated, double Made);

    /// <summary>What the tables say a player is owed, or owes.</summary>
    private sealed class Purse
    {
        public long Coins { get; private set; }
        public Dictionary<int, long> Items { get; } = [];

        public Purse Pay(uint coins)
        {
            Coins -= coins;
            return this;
        }

        public Purse Earn(uint coins)
        {
            Coins += coins;
            return this;
        }

        /// <summary>Goods of a kind that the tables do not name.</summary>
        public long AnyTaken { get; private set; }

        public Purse Take(int item, uint count) => Give(item, -(long)count);

        public void TakeAny(uint count) => AnyTaken += count;

        public Purse Give(int item, long count)
        {
            Items[item] = Items.GetValueOrDefault(item) + count;
            return this;
        }

        public Purse Give(int item, uint count) => Give(item, (long)count);
    }
}
