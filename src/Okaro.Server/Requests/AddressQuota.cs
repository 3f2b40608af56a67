using System.Net;

namespace Okaro.Server;

/// <summary>
/// How many times each address (an IPv6 /64 counted as one) may still do something costly within a while: make an
/// account, which costs the database tens of kilobytes. Nothing else stops a script from doing it hundreds of times a
/// second.
/// </summary>
/// <param name="what">What is refused, for the log: "may make no more accounts for now."</param>
internal sealed class AddressQuota(
    TimeProvider clock,
    int count,
    TimeSpan window,
    string what,
    Action<LogKind, string> log
)
{
    private readonly ThrottledLog refusals = new(clock, log, LogKind.Warning);

    private readonly Dictionary<AddressGroup, LinkedListNode<Share>> shares = [];

    /// <summary>The addresses remembered, the one that took least lately first.</summary>
    private readonly LinkedList<Share> byLastTake = [];

    /// <summary>The addresses remembered: those that have taken within the while.</summary>
    public int Remembered
    {
        get
        {
            lock (shares)
                return shares.Count;
        }
    }

    /// <summary>Counts one more for the address, unless its share of the while is spent.</summary>
    public bool TryTake(IPAddress address)
    {
        var group = AddressGroup.Of(address);
        lock (shares)
        {
            var now = clock.GetUtcNow();
            ForgetQuietAddresses(now);
            var share = shares.GetValueOrDefault(group);
            if (share is not null)
                share.Value.ForgetBefore(now - window);
            if ((share?.Value.Count ?? 0) >= count)
            {
                refusals.Add($"{group} {what}");
                return false;
            }

            if (share is null)
                shares[group] = share = new LinkedListNode<Share>(new Share(group));
            else
                byLastTake.Remove(share);
            share.Value.Take(now);
            byLastTake.AddLast(share);
            return true;
        }
    }

    // An address is remembered for the while after its last take, and no longer; the one that took least lately is
    // always first, so each take forgets without looking at any other.
    private void ForgetQuietAddresses(DateTimeOffset now)
    {
        while (byLastTake.First is { } first && now - first.Value.LastTaken >= window)
        {
            byLastTake.RemoveFirst();
            shares.Remove(first.Value.Group);
        }
    }

    /// <summary>What one address has taken within the while.</summary>
    private sealed class Share(AddressGroup group)
    {
        private readonly Queue<DateTimeOffset> times = [];

        public AddressGroup Group => group;
        public int Count => times.Count;
        public DateTimeOffset LastTaken { get; private set; }

        public void ForgetBefore(DateTimeOffset start)
        {
            while (times.TryPeek(out var oldest) && oldest <= start)
                times.Dequeue();
        }

        public void Take(DateTimeOffset now)
        {
            times.Enqueue(now);
            LastTaken = now;
        }
    }
}
