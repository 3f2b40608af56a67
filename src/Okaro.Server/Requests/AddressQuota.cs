using System.Net;

namespace Okaro.Server;

/// <summary>
/// How many times each address may still do something costly within a while: make an account, which costs the
/// database tens of kilobytes, or guess at a code that moves an account. Nothing else stops a script from doing either
/// hundreds of times a second.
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

    private readonly Dictionary<IPAddress, Queue<DateTimeOffset>> taken = [];

    /// <summary>Counts one more for the address, unless its share of the while is spent.</summary>
    public bool TryTake(IPAddress address)
    {
        lock (taken)
        {
            var now = clock.GetUtcNow();
            var times = taken.TryGetValue(address, out var known) ? known : taken[address] = new();
            while (times.TryPeek(out var oldest) && now - oldest >= window)
                times.Dequeue();
            if (times.Count >= count)
            {
                refusals.Add($"{address} {what}");
                return false;
            }
            times.Enqueue(now);
            ForgetQuietAddresses(now);
            return true;
        }
    }

    // Every address that took a share is remembered for the while, and no longer.
    private void ForgetQuietAddresses(DateTimeOffset now)
    {
        if (taken.Count < 1024)
            return;
        foreach (var (address, times) in taken.ToList())
            if (times.Count == 0 || now - times.Last() >= window)
                taken.Remove(address);
    }
}
