namespace MeadowHold.Benchmarks;

/// <summary>How many collections of each generation the collector has made; a younger one is counted in each older.</summary>
internal readonly record struct Collections(int Youngest, int Middle, int Oldest)
{
    public static Collections Now => new(GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    public Collections Since(Collections earlier) =>
        new(Youngest - earlier.Youngest, Middle - earlier.Middle, Oldest - earlier.Oldest);

    public override string ToString() =>
        FormattableString.Invariant(
            $"{Oldest} of all, {Middle - Oldest} of the middle, {Youngest - Middle} of the young"
        );
}
