using System.Net;

namespace Okaro.Server.Transport;

/// <summary>
/// How fast each address (<see cref="AddressGroup"/>) may open lines at one server: a whole share at once, and then so
/// many a second, far more than games need, since a game opens one line to each server when it starts or its line
/// drops. An IPv6 /56 may open as many as its shares of addresses, and a /48 as many as its shares of /56s, so that a
/// home handed many /64s opens no more than a few addresses would. A line past its pace is closed as it comes in,
/// before it costs a thread or a place, and holds up no other address.
/// </summary>
/// <remarks>
/// Only the sources that opened a line lately are remembered: one whose allowance has grown back whole is forgotten,
/// since it would be let in as a stranger is. Never more than <see cref="MaxRemembered"/> are: while that many have
/// opened lines within the time an allowance takes to grow back, strangers share one allowance of a few addresses, so
/// that no crowd of addresses, however large, makes the pace forget one whose allowance is spent.
/// </remarks>
internal sealed class DoorPace(TimeProvider clock, int atOnce, double perSecond, int sharesPerPrefix = 4)
{
    public const int MaxRemembered = 16_384;

    /// <summary>How many addresses' allowances the strangers share while the memory is full.</summary>
    private const int StrangersShares = 4;

    /// <summary>An IPv6 /56 and /48 keep the first 7 and 6 bytes.</summary>
    private static readonly int[] PrefixBytes = [7, 6];

    private readonly Dictionary<Source, LinkedListNode<Allowance>> allowances = [];

    /// <summary>The sources remembered, the one that opened a line least lately first.</summary>
    private readonly LinkedList<Allowance> byLastOpening = [];

    /// <summary>What strangers share while the memory is full; it is never forgotten.</summary>
    private readonly Allowance strangers = new(
        new Source(IPAddress.None, -1),
        atOnce * StrangersShares,
        clock.GetUtcNow()
    );

    /// <summary>How long an allowance takes to grow back whole from nothing.</summary>
    private readonly TimeSpan refill = TimeSpan.FromSeconds(atOnce / perSecond);

    private readonly Allowance[] taken = new Allowance[1 + PrefixBytes.Length];

    public int Remembered
    {
        get
        {
            lock (allowances)
                return allowances.Count;
        }
    }

    /// <summary>Takes one line from the allowance of the address and of its prefixes, unless one of them has none left.</summary>
    public bool TryOpen(AddressGroup address)
    {
        lock (allowances)
        {
            var now = clock.GetUtcNow();
            ForgetThoseGrownBack(now);
            int count = 0;
            taken[count++] = Find(new Source(address.Key, 0), now);
            if (address.IsIPv6)
            {
                for (int level = 0; level < PrefixBytes.Length; level++)
                    taken[count++] = Find(PrefixOf(address, level), now);
            }
            bool open = true;
            for (int i = 0; i < count; i++)
                open &= taken[i].HasOne(now, SizeOf(taken[i].Source), perSecond * SharesOf(taken[i].Source));
            for (int i = 0; open && i < count; i++)
                taken[i].Take();
            Array.Clear(taken);
            return open;
        }
    }

    /// <summary>The source's allowance, remembered as the latest to open a line; the strangers' when none can be.</summary>
    private Allowance Find(Source source, DateTimeOffset now)
    {
        if (allowances.Remove(source, out var known))
            byLastOpening.Remove(known);
        else if (allowances.Count >= MaxRemembered)
            return strangers;
        var allowance = known ?? new LinkedListNode<Allowance>(new Allowance(source, SizeOf(source), now));
        allowances[source] = allowance;
        byLastOpening.AddLast(allowance);
        return allowance.Value;
    }

    private int SharesOf(Source source) =>
        source.Level < 0 ? StrangersShares : (int)Math.Pow(sharesPerPrefix, source.Level);

    private int SizeOf(Source source) => atOnce * SharesOf(source);

    private static Source PrefixOf(AddressGroup address, int level)
    {
        var bytes = address.Key.GetAddressBytes();
        Array.Clear(bytes, PrefixBytes[level], bytes.Length - PrefixBytes[level]);
        return new Source(new IPAddress(bytes), level + 1);
    }

    // The source that opened least lately is always first, so each opening forgets without looking at any other.
    private void ForgetThoseGrownBack(DateTimeOffset now)
    {
        while (byLastOpening.First is { } first && now - first.Value.LastOpening >= refill)
        {
            byLastOpening.Remove(first);
            allowances.Remove(first.Value.Source);
        }
    }

    /// <summary>An address as counted, or one of its prefixes: level 1 is the /56, level 2 the /48.</summary>
    private readonly record struct Source(IPAddress Key, int Level);

    /// <summary>The lines that one source may still open now.</summary>
    private sealed class Allowance(Source source, double lines, DateTimeOffset at)
    {
        public Source Source => source;
        public DateTimeOffset LastOpening { get; private set; } = at;

        /// <summary>Grows the allowance by the time since the last opening, and tells whether a line is left in it.</summary>
        public bool HasOne(DateTimeOffset now, int size, double perSecond)
        {
            lines = Math.Min(size, lines + Math.Max(0, (now - LastOpening).TotalSeconds) * perSecond);
            LastOpening = now;
            return lines >= 1;
        }

        public void Take() => lines--;
    }
}
