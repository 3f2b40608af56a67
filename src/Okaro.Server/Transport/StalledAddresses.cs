namespace Okaro.Server.Transport;

/// <summary>
/// The addresses whose line gave way at a full server for not having settled in, each for a grace after. Lines that
/// are opened again as soon as they close would otherwise take each place that falls due the moment it does, before a
/// game that knocks now and then, and hold the door all the same; so an address whose line has just gone takes no other
/// stalled line's place until its grace is past. It notes one address for each line that gave way, and a line gives way
/// so only once it is older than the grace, so it holds no more than about twice its server's places.
/// </summary>
/// <remarks>Not safe across threads: its seating's callers take turns.</remarks>
internal sealed class StalledAddresses(TimeProvider clock, TimeSpan grace)
{
    private readonly Queue<(AddressGroup Group, long At)> noted = [];
    private readonly Dictionary<AddressGroup, long> lastNoted = [];

    public void Note(AddressGroup group)
    {
        long now = clock.GetTimestamp();
        noted.Enqueue((group, now));
        lastNoted[group] = now;
    }

    public bool Holds(AddressGroup group)
    {
        Forget();
        return lastNoted.ContainsKey(group);
    }

    private void Forget()
    {
        while (noted.TryPeek(out var oldest) && clock.GetElapsedTime(oldest.At) > grace)
        {
            noted.Dequeue();
            if (lastNoted.TryGetValue(oldest.Group, out long at) && at == oldest.At)
                lastNoted.Remove(oldest.Group);
        }
    }
}
