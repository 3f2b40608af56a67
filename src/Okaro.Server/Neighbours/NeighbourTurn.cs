namespace Okaro.Server.Neighbours;

/// <summary>One neighbour's part of one slot of the world's time, as an activity sees it.</summary>
internal sealed class NeighbourTurn(
    World world,
    Neighbour neighbour,
    long slot,
    double time,
    Func<string, long, ulong> hash,
    GameProvider provider
)
{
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
}
