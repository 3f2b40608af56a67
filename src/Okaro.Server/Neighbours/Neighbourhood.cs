using Okaro.Server.Friends;

namespace Okaro.Server.Neighbours;

/// <summary>The roster's neighbours as this world has them: accounts made once, from the world's seed.</summary>
internal sealed class Neighbourhood(World world)
{
    private const string AccountPurpose = "account";
    private const string FarmPurpose = "farm";

    private readonly Dictionary<string, long> numbers = [];
    private readonly Dictionary<string, TextEntry> names = [];

    public IReadOnlyList<Neighbour> All { get; private set; } = [];

    /// <summary>Every player's first friend, whom nobody can remove; none before the neighbours are made.</summary>
    public Neighbour? Guide => All.FirstOrDefault(neighbour => neighbour.IsGuide);

    /// <summary>Set once the world's seed is known, which is only where neighbours are made.</summary>
    public NeighbourHash? Hash { get; private set; }

    public bool Includes(string playerId) => numbers.ContainsKey(playerId);

    public long NumberOf(Neighbour neighbour) => numbers[neighbour.PlayerId];

    /// <summary>A neighbour's name in the language of the one who looks; null for anyone else.</summary>
    public string? NameOf(string playerId, int language) => names.GetValueOrDefault(playerId)?.In(language);

    /// <summary>Finds the neighbours that the database has; with <paramref name="makesMissing"/>, makes the others.</summary>
    /// <remarks>Within the store's work.</remarks>
    public void Open(bool makesMissing)
    {
        if (makesMissing)
            Hash = new NeighbourHash(new WorldMarks(world.Store.Database).Seed(world.Options.Random));
        var made = world.Store.Database.Rows(
            "SELECT key, uuid, id FROM neighbours JOIN players ON players.id = neighbours.player",
            row => (Key: row.GetString(0), Id: row.GetString(1), Number: row.GetInt64(2))
        );
        var ids = made.ToDictionary(row => row.Key, row => (row.Id, row.Number));
        List<Neighbour> all = [];
        foreach (var entry in world.Content.Neighbours.Entries)
        {
            if (!ids.TryGetValue(entry.Key, out var account) && makesMissing)
                ids[entry.Key] = account = Make(entry);
            if (account.Id is null)
                continue;
            all.Add(new Neighbour(entry.Key, account.Id, entry.Traits, entry.IsGuide));
            numbers[account.Id] = account.Number;
            names[account.Id] = entry.Name;
        }
        All = all;
        if (makesMissing && made.Count < all.Count && Guide is { } guide)
            BefriendEveryone(guide);
    }

    /// <summary>Gives a new player the guide for a friend.</summary>
    public void Welcome(Player player, double now)
    {
        if (Guide is { } guide)
            new Friendships(world.Store.Database).Befriend(NumberOf(guide), player.Number, now);
    }

    private (string Id, long Number) Make(NeighbourRoster.Entry entry)
    {
        var player = Enumerable
            .Range(0, int.MaxValue)
            .Select(attempt => world.Accounts.RegisterUnbound(IdOf(entry.Key, attempt)))
            .First(player => player is not null)!;
        var language = world.Options.LanguageId;
        var random = new Random((int)Hash!.Of(entry.Key, 0, FarmPurpose, 0));
        player.Settle(language, random);
        foreach (var placement in entry.Farm)
            player.Farm.Found(placement, random);
        player.Holdings.Level = Math.Max(player.Holdings.Level, entry.Level);
        (player.Profile.Name, player.Profile.Avatar) = (entry.Name.In(language), entry.Avatar);

        var database = world.Store.Database;
        database.Execute("INSERT INTO neighbours VALUES ($1, $2)", entry.Key, player.Number);
        Names.Remember(database, player.Number, entry.Name.English, entry.Name.Persian);
        return (player.Id, player.Number);
    }

    /// <summary>A neighbour's id follows from the seed and their key, so a replayed world has the same ones.</summary>
    private string IdOf(string key, int attempt)
    {
        Span<byte> bytes = stackalloc byte[16];
        BitConverter.TryWriteBytes(bytes, Hash!.Of(key, attempt, AccountPurpose, 0));
        BitConverter.TryWriteBytes(bytes[8..], Hash.Of(key, attempt, AccountPurpose, 1));
        return new Guid(bytes).ToString();
    }

    /// <summary>The guide comes to a world that may already have players: each of them gets the guide too.</summary>
    private void BefriendEveryone(Neighbour guide)
    {
        var friendships = new Friendships(world.Store.Database);
        var players = world.Store.Database.Rows(
            "SELECT id FROM players WHERE id NOT IN (SELECT player FROM neighbours)",
            row => row.GetInt64(0)
        );
        foreach (var player in players)
            friendships.Befriend(NumberOf(guide), player, world.Now);
    }
}
