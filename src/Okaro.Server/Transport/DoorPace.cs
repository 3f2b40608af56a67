namespace Okaro.Server.Transport;

/// <summary>
/// How fast each address (<see cref="AddressGroup"/>) may open lines at one server: a whole share at once, and then so
/// many a second, far more than games need, since a game opens one line to each server when it starts or its line
/// drops. A line past its address's pace is closed as it comes in, before it costs a thread or a place, and holds up
/// no other address. Only addresses that opened a line lately are remembered, and never more than so many: one whose
/// allowance has grown back whole is forgotten, since it would be let in as a stranger is.
/// </summary>
internal sealed class DoorPace(TimeProvider clock, int atOnce, double perSecond)
{
    public const int MaxRemembered = 16_384;

    private readonly Dictionary<AddressGroup, LinkedListNode<Allowance>> allowances = [];

    /// <summary>The addresses remembered, the one that opened a line least lately first.</summary>
    private readonly LinkedList<Allowance> byLastOpening = [];

    /// <summary>How long an allowance takes to grow back whole from nothing.</summary>
    private readonly TimeSpan refill = TimeSpan.FromSeconds(atOnce / perSecond);

    public int Remembered
    {
        get
        {
            lock (allowances)
                return allowances.Count;
        }
    }

    /// <summary>Takes one line from the address's allowance, unless it has none left.</summary>
    public bool TryOpen(AddressGroup address)
    {
        lock (allowances)
        {
            var now = clock.GetUtcNow();
            ForgetThoseGrownBack(now);
            if (allowances.Remove(address, out var known))
                byLastOpening.Remove(known);
            else if (allowances.Count >= MaxRemembered)
                Forget(byLastOpening.First!);

            var allowance = known ?? new LinkedListNode<Allowance>(new Allowance(address, atOnce, now));
            allowances[address] = allowance;
            byLastOpening.AddLast(allowance);
            return allowance.Value.TryTake(now, atOnce, perSecond);
        }
    }

    // The address that opened least lately is always first, so each opening forgets without looking at any other.
    private void ForgetThoseGrownBack(DateTimeOffset now)
    {
        while (byLastOpening.First is { } first && now - first.Value.LastOpening >= refill)
            Forget(first);
    }

    private void Forget(LinkedListNode<Allowance> allowance)
    {
        byLastOpening.Remove(allowance);
        allowances.Remove(allowance.Value.Address);
    }

    /// <summary>The lines that one address may still open now.</summary>
    private sealed class Allowance(AddressGroup address, double lines, DateTimeOffset at)
    {
        public AddressGroup Address => address;
        public DateTimeOffset LastOpening { get; private set; } = at;

        public bool TryTake(DateTimeOffset now, int atOnce, double perSecond)
        {
            lines = Math.Min(atOnce, lines + Math.Max(0, (now - LastOpening).TotalSeconds) * perSecond);
            LastOpening = now;
            if (lines < 1)
                return false;
            lines--;
            return true;
        }
    }
}
