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

    private int actionCount;
    private IReadOnlySet<int>? refused;
    private int changes;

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

    /// <summary>
    /// How many times the turn may have changed the world: each action, taken or refused, and each write that an
    /// activity makes of itself and notes with <see cref="NoteChange"/>. What is read once is read again after a change.
    /// </summary>
    public int Changes => changes;

    /// <summary>The neighbour's place in a clan, kept while the turn changes nothing.</summary>
    public ClanStanding ClanStanding => field ??= new ClanStanding(this);

    /// <summary>Notes a write that an activity makes itself, outside the shared rules.</summary>
    public void NoteChange() => changes++;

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
    /// neighbour's own id among them. Each action is kept whole or not at all, and the players whom it tells are told
    /// once the slot is stored.
    /// </summary>
    /// <remarks>
    /// Under the engine, a neighbour's turn runs under one savepoint and is stored at its end. A refused action takes
    /// the turn back to its start, and the engine plays it again with that action refused at once: choices come from
    /// the hash alone, so the same ones are made up to there. So an activity must not catch what this throws.
    /// Elsewhere, as in a test that builds a turn, each action is stored under a savepoint of its own.
    /// </remarks>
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

        var action = actionCount++;
        NoteChange();
        if (refused is null)
            return DoAlone(metaData, arguments, caller);
        if (refused.Contains(action))
            return false;
        if (!Run(metaData, arguments, caller))
            throw new RefusedAction(action);
        told?.Add(caller.Events);
        return true;
    }

    /// <summary>Begins a run of an activity under the engine, with its actions that earlier runs found refused.</summary>
    internal void Begin(IReadOnlySet<int> refusedActions) => (actionCount, refused) = (0, refusedActions);

    internal void End() => refused = null;

    private bool DoAlone(RequestMetaData metaData, object[] arguments, NeighbourCaller caller)
    {
        var (database, changes) = (world.Store.Database, world.Store.Changes);
        database.Execute($"SAVEPOINT {Savepoint}");
        var isApproved = Run(metaData, arguments, caller);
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

    private bool Run(RequestMetaData metaData, object[] arguments, NeighbourCaller caller)
    {
        var answer = new ValueList();
        var rules = new GameProvider(world, caller);
        RuleBook.Run(metaData, arguments, answer, caller.Events, rules, rules);
        return answer.Committed is [] or [(int)UserOperationStatus.Approved, ..];
    }
}

/// <summary>The action of that number in an activity's run was refused, and the turn is to be taken back.</summary>
internal sealed class RefusedAction(int action) : Exception($"The neighbour's action {action} was refused.")
{
    public int Action => action;
}
