namespace Okaro.Server.Storage;

/// <summary>
/// The players read lately, bounded by what they are estimated to hold in memory: past the bound, those used least
/// lately go first, to be read again from the database when next asked for.
/// </summary>
/// <remarks>Trimmed only between pieces of work, when no player is in use and each is the one copy of its records.</remarks>
internal sealed class PlayerCache(long maxBytes)
{
    /// <summary>Trimming goes this far below the bound, so that one more player does not set it going again.</summary>
    private const double TrimmedShare = 0.75;

    private readonly Dictionary<string, Entry> entries = [];
    private readonly HashSet<Entry> usedSinceTrim = [];
    private long uses;

    /// <summary>What the players held were estimated to hold when last trimmed.</summary>
    public long Bytes { get; private set; }

    public long MaxBytes => maxBytes;

    public Player? Find(string id)
    {
        if (!entries.TryGetValue(id, out var entry))
            return null;
        Use(entry);
        return entry.Player;
    }

    public Player Add(Player player)
    {
        if (entries.Remove(player.Id, out var earlier))
            Forget(earlier);
        var entry = entries[player.Id] = new Entry(player);
        Use(entry);
        return player;
    }

    public void Trim()
    {
        foreach (var entry in usedSinceTrim)
            Bytes += entry.Measure();
        usedSinceTrim.Clear();
        if (Bytes <= maxBytes)
            return;
        foreach (var entry in entries.Values.OrderBy(entry => entry.LastUse).ToList())
        {
            if (Bytes <= maxBytes * TrimmedShare)
                break;
            entries.Remove(entry.Player.Id);
            Forget(entry);
        }
    }

    public void Clear()
    {
        entries.Clear();
        usedSinceTrim.Clear();
        Bytes = 0;
    }

    private void Use(Entry entry)
    {
        entry.LastUse = ++uses;
        usedSinceTrim.Add(entry);
    }

    private void Forget(Entry entry)
    {
        usedSinceTrim.Remove(entry);
        Bytes -= entry.Bytes;
    }

    private sealed class Entry(Player player)
    {
        public Player Player => player;
        public long LastUse { get; set; }

        /// <summary>As last measured.</summary>
        public long Bytes { get; private set; }

        /// <summary>Measures again, and gives how much the estimate has grown.</summary>
        public long Measure()
        {
            var earlier = Bytes;
            Bytes = player.Records.EstimatedBytes;
            return Bytes - earlier;
        }
    }
}
