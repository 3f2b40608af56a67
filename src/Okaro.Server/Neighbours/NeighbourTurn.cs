namespace Okaro.Server.Neighbours;

/// <summary>One neighbour's part of one slot of the world's time, as an activity sees it.</summary>
internal sealed class NeighbourTurn(
    World world,
    Neighbour neighbour,
    long slot,
    double time,
    Func<string, long, ulong> hash,
    GameProvider provider,
    ICollection<EventBundle>? told = null
)
{
    private const string Savepoint = "neighbour_action";

    public World World => world;
    public Neighbour Neighbour => neighbour;

    /// <summary>The neighbour's own account, as a player's request would find it.</summary>
    public Player Player => world.Accounts.Find(neighbour.PlayerId)!;

    /// <summary>The slot's number since 1970; the slot's length is the engine's.</summary>
    public long Slot => slot;

    /// <summary>The moment, in the server's seconds since 1970, at which the slot's actions are made.</summary>
    public double Time => time;

    /// <summary>The shared rules, run in the neighbour's name at <see cref="Time"/>.</summary>
    public GameProvider Provider => provider;

    /// <summary>A number that depends only on the world's seed, the neighbour, the slot, the purpose and the salt.</summary>
    public ulong Choice(string purpose, long salt = 0) => hash(purpose, salt);

    /// <summary>True with the given probability, drawn from <see cref="Choice"/>.</summary>
    public bool Chance(string purpose, double probability, long salt = 0) =>
        Choice(purpose, salt) / (double)ulong.MaxValue < probability;

    /// <summary>A whole number from 0 to below <paramref name="count"/>, drawn from <see cref="Choice"/>.</summary>
    public int Pick(string purpose, int count, long salt = 0) =>
        count <= 0 ? 0 : (int)(Choice(purpose, salt) % (ulong)count);

    /// <summary>An id for something that the neighbour makes, such as a product, drawn from <see cref="Choice"/>.</summary>
    public string NewId(string purpose, long salt = 0)
    {
        Span<byte> bytes = stackalloc byte[16];
        BitConverter.TryWriteBytes(bytes, Choice(purpose, 2 * salt));
        BitConverter.TryWriteBytes(bytes[8..], Choice(purpose, 2 * salt + 1));
        return new Guid(bytes).ToString();
    }

    /// <summary>
    /// Runs the shared rule of a request in the neighbour's name, with the arguments that a client would send, the
    /// neighbour's own id among them. It is kept only when approved, each under a savepoint of its own; the players
    /// whom it tells are told once the slot is stored.
    /// </summary>
    /// <returns>Whether the rule approved.</returns>
    public bool Do(string request, params object[] arguments)
    {
        var metaData =
            RequestTable.Find(request, arguments)
            ?? throw new ArgumentException($"No request {request} takes these arguments.", nameof(arguments));
        var caller = new NeighbourCaller(world, neighbour.PlayerId, time);
        var asked = new GameRequest(metaData, 0, arguments);
        if (!RequestPolicy.Of(asked).Admits(caller.Login, asked))
            throw new ArgumentException($"A neighbour may not send {request} in another's name.", nameof(arguments));

        var (database, changes) = (world.Store.Database, world.Store.Changes);
        database.Execute($"SAVEPOINT {Savepoint}");
        var answer = new ValueList();
        var rules = new GameProvider(world, caller);
        RuleBook.Run(metaData, arguments, answer, caller.Events, rules, rules);
        var isApproved = answer.Committed is [] or [(int)UserOperationStatus.Approved, ..];
        if (isApproved)
        {
            changes.Save();
            told?.Add(caller.Events);
        }
        else
        {
            changes.Discard();
            database.Execute($"ROLLBACK TO {Savepoint}");
        }
        database.Execute($"RELEASE {Savepoint}");
        return isApproved;
    }
}
