using System.Net;

namespace Okaro.Server.Transport;

/// <summary>
/// The sources held back at the doors of a full server, shared by the balancer, the authenticator and the game server.
/// An address whose line gives way for not having settled in, or for its game having left it, or ends before it is
/// through its step, or is replaced by another of the address's own while it has not settled, takes a strike; so do its
/// IPv6 /56 and /48, each strike there weighing as one address's share of the prefix. A source of a whole strike is
/// held back for a grace, and for twice as long with each further one, up to <see cref="LongestHold"/>: a crowd that
/// opens its lines again as soon as they close spends its addresses and its prefixes in a few rounds, however many it
/// has. A source that knocks while it is held back takes a small part of a strike with each knock, so that a crowd that
/// knocks on while it waits stays out, while a game that asks again every few seconds hardly adds to its time. A login
/// at the game server halves its address's strikes and lifts its hold; an address that holds a line logged in, or
/// whose last word was a login, is never held back, not even inside a prefix that is.
/// </summary>
/// <remarks>
/// It remembers the sources that were heard of within <see cref="LongestHold"/>, and never more than
/// <see cref="MaxRemembered"/>, the one heard of least lately going first: strikes come no faster than a full
/// server's places give way, so a source is forgotten that way only once its hold is long over. Safe across threads.
/// </remarks>
internal sealed class Penalties(TimeProvider clock, TimeSpan grace, int sharesPerPrefix)
{
    public const int MaxRemembered = 65_536;

    /// <summary>The longest that a source is held back, and how long one is remembered after it was last heard of.</summary>
    public static readonly TimeSpan LongestHold = TimeSpan.FromMinutes(10);

    /// <summary>An IPv6 /56 and /48 keep the first 7 and 6 bytes; an address, as <see cref="AddressGroup"/> counts it.</summary>
    private static readonly int[] PrefixBytes = [7, 6];

    /// <summary>What a knock while held back weighs, as a part of a strike: a pace's whole allowance makes one.</summary>
    private const double KnockWeight = 1.0 / 32;

    private readonly Dictionary<Source, LinkedListNode<Record>> records = [];

    /// <summary>The sources remembered, the one heard of least lately first.</summary>
    private readonly LinkedList<Record> byLastWord = [];

    /// <summary>How many lines each address holds logged in at the game server now.</summary>
    private readonly Dictionary<AddressGroup, int> settledLines = [];

    public int Remembered
    {
        get
        {
            lock (records)
                return records.Count;
        }
    }

    /// <summary>A line of the address gave way, or ended, before it was through its step.</summary>
    public void Strike(AddressGroup address)
    {
        lock (records)
            Strike(address, 1, extend: true);
    }

    /// <summary>
    /// Whether a newcomer of the address is to be held back at the door of a full server; one that is takes its
    /// knock's part of a strike.
    /// </summary>
    public bool HoldsBack(AddressGroup address)
    {
        lock (records)
        {
            if (!Holds(address))
                return false;
            Strike(address, KnockWeight, extend: false);
            return true;
        }
    }

    /// <param name="extend">Whether the hold runs from now again, rather than only once the strikes reach a whole one more.</param>
    private void Strike(AddressGroup address, double weight, bool extend)
    {
        long now = clock.GetTimestamp();
        Touch(new Source(address.Key, 0), now).Strike(weight, now, extend, this);
        if (address.IsIPv6)
            for (int level = 0; level < PrefixBytes.Length; level++)
                Touch(PrefixOf(address, level), now).Strike(weight * WeightOf(level), now, extend, this);
    }

    /// <summary>A line of the address logged in at the game server.</summary>
    public void Settle(AddressGroup address)
    {
        lock (records)
        {
            long now = clock.GetTimestamp();
            Touch(new Source(address.Key, 0), now).Settle(1, now);
            if (address.IsIPv6)
                for (int level = 0; level < PrefixBytes.Length; level++)
                    Touch(PrefixOf(address, level), now).Settle(WeightOf(level), now);
        }
    }

    /// <summary>The address holds one more line logged in at the game server, or one fewer.</summary>
    public void HoldsLoggedIn(AddressGroup address, bool more)
    {
        lock (records)
        {
            int lines = settledLines.GetValueOrDefault(address) + (more ? 1 : -1);
            if (lines > 0)
                settledLines[address] = lines;
            else
                settledLines.Remove(address);
        }
    }

    /// <summary>Whether a newcomer of the address would be held back at the door of a full server.</summary>
    public bool Holds(AddressGroup address)
    {
        lock (records)
        {
            long now = clock.GetTimestamp();
            Forget(now);
            if (settledLines.ContainsKey(address))
                return false;
            if (records.GetValueOrDefault(new Source(address.Key, 0))?.Value is { } own)
            {
                if (own.IsHeld(now))
                    return true;
                if (own.SettledLast)
                    return false;
            }
            if (!address.IsIPv6)
                return false;
            for (int level = 0; level < PrefixBytes.Length; level++)
            {
                if (records.GetValueOrDefault(PrefixOf(address, level))?.Value.IsHeld(now) == true)
                    return true;
            }
            return false;
        }
    }

    private double WeightOf(int level) => 1.0 / Math.Pow(sharesPerPrefix, level + 1);

    private static Source PrefixOf(AddressGroup address, int level)
    {
        var bytes = address.Key.GetAddressBytes();
        Array.Clear(bytes, PrefixBytes[level], bytes.Length - PrefixBytes[level]);
        return new Source(new IPAddress(bytes), level + 1);
    }

    /// <summary>The source's record, made if need be, moved to the end of those heard of.</summary>
    private Record Touch(Source source, long now)
    {
        Forget(now);
        if (records.Remove(source, out var known))
            byLastWord.Remove(known);
        else if (records.Count >= MaxRemembered)
            Forget(byLastWord.First!);
        var node = known ?? new LinkedListNode<Record>(new Record(source));
        node.Value.LastWord = now;
        records[source] = node;
        byLastWord.AddLast(node);
        return node.Value;
    }

    // The source heard of least lately is always first, so each word forgets without looking at any other.
    private void Forget(long now)
    {
        while (byLastWord.First is { } first && clock.GetElapsedTime(first.Value.LastWord, now) > LongestHold)
            Forget(first);
    }

    private void Forget(LinkedListNode<Record> record)
    {
        byLastWord.Remove(record);
        records.Remove(record.Value.Source);
    }

    /// <summary>The hold for so many whole strikes: a grace for the first, twice as long for each after it.</summary>
    private long HoldFor(double strikes)
    {
        double seconds = grace.TotalSeconds * Math.Pow(2, Math.Floor(strikes) - 1);
        return (long)(Math.Min(seconds, LongestHold.TotalSeconds) * clock.TimestampFrequency);
    }

    /// <summary>An address as counted, or one of its prefixes: level 1 is the /56, level 2 the /48.</summary>
    private readonly record struct Source(IPAddress Key, int Level);

    private sealed class Record(Source source)
    {
        private double strikes;
        private long heldUntil;

        public Source Source => source;
        public long LastWord { get; set; }

        /// <summary>Whether the last that was heard of the source was a line of its own that settled in.</summary>
        public bool SettledLast { get; private set; }

        public bool IsHeld(long now) => heldUntil > now;

        public void Strike(double weight, long now, bool extend, Penalties penalties)
        {
            bool more = Math.Floor(strikes + weight) > Math.Floor(strikes);
            strikes += weight;
            SettledLast = false;
            if (strikes >= 1 && (extend || more))
                heldUntil = Math.Max(heldUntil, now + penalties.HoldFor(strikes));
        }

        /// <summary>An address's own line halves its strikes and lifts its hold; a prefix forgives one line's weight.</summary>
        public void Settle(double weight, long now)
        {
            if (source.Level == 0)
            {
                strikes /= 2;
                heldUntil = now;
                SettledLast = true;
            }
            else
                strikes = Math.Max(0, strikes - weight);
        }
    }
}
