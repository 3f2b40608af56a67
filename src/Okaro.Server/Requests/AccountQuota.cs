using System.Net;

namespace Okaro.Server;

/// <summary>
/// How many new accounts each address may still make. An account costs the database tens of kilobytes, and nothing
/// else stops a script from making hundreds a second.
/// </summary>
internal sealed class AccountQuota(TimeProvider clock, int perHour, Action<LogKind, string> log)
{
    private readonly ThrottledLog refusals = new(clock, log, LogKind.Warning);

    private static readonly TimeSpan Window = TimeSpan.FromHours(1);

    private readonly Dictionary<IPAddress, Queue<DateTimeOffset>> made = [];

    /// <summary>Counts one more account for the address, unless its share of the last hour is spent.</summary>
    public bool TryTake(IPAddress address)
    {
        lock (made)
        {
            var now = clock.GetUtcNow();
            var times = made.TryGetValue(address, out var known) ? known : made[address] = new();
            while (times.TryPeek(out var oldest) && now - oldest >= Window)
                times.Dequeue();
            if (times.Count >= perHour)
            {
                refusals.Add($"{address} may make no more accounts for now.");
                return false;
            }
            times.Enqueue(now);
            ForgetQuietAddresses(now);
            return true;
        }
    }

    // Every address that made an account is remembered for an hour, and no longer.
    private void ForgetQuietAddresses(DateTimeOffset now)
    {
        if (made.Count < 1024)
            return;
        foreach (var (address, times) in made.ToList())
            if (times.Count == 0 || now - times.Last() >= Window)
                made.Remove(address);
    }
}
